using System.Numerics;
using Engine.Mathematics;

namespace Pacora;

/// <summary>Turns the controller's body left and right with the look input, or toward the look target.</summary>
public abstract class ControllerCharacterLookBase : FPControllerModule
{
    public float targetLookScale = 1f;

    public float Sensitivity => Controller.Look.sensitivity.horizontal * targetLookScale;

    public void Process()
    {
        ProcessLookTarget();
        ProcessInput();
    }

    public void ProcessInput()
    {
        var look = Controller.Look;
        var degrees = InputModule.Look.X * look.control.AbsoluteScale * Sensitivity;
        if (degrees != 0f)
        {
            Controller.Transform.Rotate(new Vector3(0f, degrees, 0f));
        }
    }

    /// <summary>
    /// The pull toward a target also damps the player's own turning, fully at the target's range and
    /// beyond it reversed: the scale is deliberately left unclamped.
    /// </summary>
    public void ProcessLookTarget()
    {
        var target = Controller.Look.LookTarget;
        if (target?.Position is not { } position)
        {
            targetLookScale = 1f;
            return;
        }

        var body = Controller.Transform;
        var direction = position - body.Position;
        direction.Y = 0f;
        var goal = direction.LengthSquared() > 0f ? Rotations.LookRotation(Vector3.Normalize(direction)) : Quaternion.Identity;
        body.Rotation = CameraRig.RotateTowards(body.Rotation, goal, target.speed, DeltaTime);
        targetLookScale = 1f - (Rotations.Angle(goal, Transform.Rotation) / target.range);
    }
}
