using Engine.Core;
using Engine.Physics;
using Vexo.Tools;

namespace Pacora;

/// <summary>
/// Changes a controller's gravity and speed while it is inside the zone's trigger, and gives them back
/// when it leaves. It listens to the tag zone on the same object.
/// </summary>
public sealed class LabZone : Behaviour
{
    public float gravityMultiplier = 1f;
    public float speedScale = 1f;

    protected override void OnCreate()
    {
        var zone = SceneObject.GetComponent<CheckZone>();
        if (zone is null)
        {
            return;
        }

        zone.rigidbodies.onAdd += Enter;
        zone.rigidbodies.onRemove += Leave;
    }

    private void Enter(PhysicsBodyComponent body) => Apply(body, gravityMultiplier, speedScale);

    private void Leave(PhysicsBodyComponent body) => Apply(body, 1f, 1f);

    private static void Apply(PhysicsBodyComponent body, float gravity, float speed)
    {
        if (body.SceneObject.GetComponent<FPController>() is { IsInitialised: true } controller)
        {
            controller.Movement.Gravity.multiplier = gravity;
            controller.Movement.control.scale = speed;
        }
    }
}
