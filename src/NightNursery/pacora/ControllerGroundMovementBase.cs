using System.Numerics;

namespace Pacora;

/// <summary>Walking on ground: speed toward the posture's speed, jumps, slides, and a velocity that follows the slope.</summary>
public abstract class ControllerGroundMovementBase : ControllerMovementProcedure.Module
{
    public ControllerSpeed.Modifiers speedModifiers = new(20f);

    public Vector3 velocity;

    public ControllerSlide Slide { get; protected set; } = null!;

    public override float StateTransitionSpeed => Slide.Active ? Slide.transitionSpeed : base.StateTransitionSpeed;

    /// <summary>Standing still grips, moving does not, so the body neither slides off slopes nor sticks to walls.</summary>
    public override float Friction => Movement.Speed.IsStale ? 1f : 0f;

    public override bool Step => !Slide.Active;

    public override void Init(FPController link)
    {
        base.Init(link);
        Slide = link.Modules.Find<ControllerSlide>()!;
        link.Movement.GroundCheck.OnLeave += EndSlideOnLeave;
    }

    public override void Process()
    {
        var movement = Movement;
        if (Slide.Active)
        {
            Slide.Process();
        }
        else
        {
            movement.Speed.Calculate(movement.control.AbsoluteScale, speedModifiers);
            movement.Direction.Calculate();
        }

        movement.Jump?.Process();
        movement.GroundCheck.Do();
        var speed = movement.Speed.Value;
        velocity = (movement.Direction.Forward * speed.Y) + (movement.Direction.Right * speed.X);
        if (movement.GroundCheck.Resault is { } ground)
        {
            var n = ground.hit.Normal;
            var lengthSquared = n.LengthSquared();
            if (lengthSquared >= float.Epsilon)
            {
                velocity -= n * (Vector3.Dot(velocity, n) / lengthSquared);
            }
        }
    }

    public override void FixedProcess()
    {
        SetVelocity(new Vector3(velocity.X, rigidbody.Velocity.Y, velocity.Z));
        if (velocity.Y < 0f)
        {
            // Walking downhill: press the body onto the slope instead of letting it skip off.
            AddVelocity(Vector3.UnitY * (velocity.Y * 1.2f));
        }

        Movement.Gravity.Apply();
    }

    private void EndSlideOnLeave()
    {
        if (Slide.Active)
        {
            Slide.End();
        }
    }
}
