using Engine.Core;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>Registers the button on its element with a tab menu, for the tab at <see cref="index"/>.</summary>
public class TabButton : Behaviour
{
    public TabMenu? menu;
    public int index;

    protected override void OnCreate()
    {
        if (menu is not null && SceneObject.GetComponent<Button>() is { } button)
        {
            menu.InitButton(button, index);
        }
    }
}
