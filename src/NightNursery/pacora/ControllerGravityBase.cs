using Engine.Physics;

namespace Pacora;

/// <summary>The controller's own gravity, so zones and procedures can scale it; the body's built-in gravity is off.</summary>
public abstract class ControllerGravityBase : FPControllerModule
{
    public float multiplier = 1f;

    public override void Init(FPController link)
    {
        base.Init(link);
        rigidbody.AffectedByGravity = false;
    }

    public void Apply() => Apply(multiplier);

    public void Apply(float scale) => rigidbody.ApplyForce(PhysicsSystem.Of(Runtime).Gravity * scale, ForceKind.Acceleration);
}
