using Engine.Core;

namespace Vexo.Tools;

/// <summary>Switches collisions between pairs of object trees off (or back on) when it is created.</summary>
public partial class CollisionIgnoreController : Behaviour
{
    public SetData[] sets = [];

    public void ApplySet(SetData set) => set.Apply();

    protected override void OnCreate()
    {
        foreach (var set in sets)
        {
            ApplySet(set);
        }
    }
}
