using Engine.Core;

namespace Framework.UI;

/// <summary>The behaviour on a form group's object that shows the group at its depth.</summary>
public abstract class UIGroupHelperBase : Behaviour, IUIGroupHelper
{
    public abstract void SetDepth(int depth);
}
