using System.Numerics;

namespace Pacora;

/// <summary>
/// Falling and jumping: the speed limit stays as it was at take-off, and air control can add speed
/// only up to <see cref="maxMovementSpeed"/>.
/// </summary>
public abstract class ControllerAirMovementBase : ControllerMovementProcedure.Module
{
    public bool updateDirection = true;
    public bool processStateTransitions = true;
    public float acceleration = 5f;
    public float deAcceleration = 5f;
    public float maxMovementSpeed = 1f;

    public override bool UpdateDirection => updateDirection;

    public override bool ProcessStateTransitions => processStateTransitions;

    public override bool UpdateMaxSpeed => false;

    public override void Process()
    {
        var speed = Movement.Speed;
        speed.Calculate(Movement.control.AbsoluteScale, speed.Magnitude > maxMovementSpeed ? 0f : acceleration, deAcceleration, true);
    }

    public override void FixedProcess()
    {
        var movement = Movement;
        var ground = movement.GroundCheck;
        Vector3 v;
        if (ground.Slope <= ground.maxSlope)
        {
            var speed = movement.Speed.Value;
            v = (movement.Direction.Forward * speed.Y) + (movement.Direction.Right * speed.X);
        }
        else
        {
            // On a surface too steep to stand on the body keeps its own velocity and slides down.
            v = rigidbody.Velocity;
        }

        var max = movement.Speed.MaxValue;
        var lengthSquared = v.LengthSquared();
        if (lengthSquared > max * max)
        {
            var factor = max / MathF.Sqrt(lengthSquared);
            v.X *= factor;
            v.Z *= factor;
        }

        SetVelocity(new Vector3(v.X, rigidbody.Velocity.Y, v.Z));
        movement.Gravity.Apply();
    }
}
