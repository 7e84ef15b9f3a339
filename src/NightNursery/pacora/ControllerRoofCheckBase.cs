using System.Numerics;

namespace Pacora;

/// <summary>The cast above the head, asked before standing up.</summary>
public abstract class ControllerRoofCheckBase : ControllerCast
{
    public override Vector3 Start => Controller.Transform.Position + (Vector3.UnitY * collider.Height);

    public override Vector3 Direction => Vector3.UnitY;
}
