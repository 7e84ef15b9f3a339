using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>
/// Jumping from the ground: from a crouch or prone it stands up instead, from a slide it ends the
/// slide; after any of these the control rests for <see cref="Cooldown"/> seconds of game time.
/// </summary>
public abstract class ControllerJumpBase : FPControllerModule
{
    /// <summary>Seconds between two acts of the jump control while it is held.</summary>
    public const float Cooldown = 0.2f;

    private float _power = 5f;

    public bool _control = true;

    [RuntimeState]
    private float _cooldownEnds = float.NegativeInfinity;

    public float power
    {
        get => _power;
        set
        {
            if (value < 0f)
            {
                Log.Warning("Cannot set " + typeof(ControllerJump).FullName + "'s  power to the negative value of " + value);
                return;
            }

            _power = value;
        }
    }

    public bool CooldownRunning => Runtime.Time.Time < _cooldownEnds;

    public bool Control => _control && Controller.Movement.control.AbsoluteToggle && !CooldownRunning;

    public bool CanDo
    {
        get
        {
            var state = Controller.Movement.State;
            var target = state.Traverser.Target;
            return ReferenceEquals(target, state.walk) || ReferenceEquals(target, state.sprint);
        }
    }

    public event Action? OnDo;

    public void Process()
    {
        if (!InputModule.Jump || !Control)
        {
            return;
        }

        var movement = Controller.Movement;
        var state = movement.State;
        var traverser = state.Traverser;
        var target = traverser.Target;
        if (ReferenceEquals(target, state.crouch) || ReferenceEquals(target, state.prone))
        {
            traverser.GoTo(state.walk);
        }
        else if (ReferenceEquals(target, movement.Procedure.Ground.Slide.data))
        {
            IData next = state.Transition is { } transition && transition.Sprint.Control ? state.sprint : state.walk;
            traverser.GoTo(next);
        }
        else if (CanDo)
        {
            Do();
        }
        else
        {
            return;
        }

        _cooldownEnds = Runtime.Time.Time + Cooldown;
    }

    /// <summary>Off a platform going up, the jump starts from the platform's climb rather than from rest.</summary>
    public void Do()
    {
        var velocity = rigidbody.Velocity;
        var ground = Controller.Movement.GroundCheck.Resault;
        var floorRise = ground?.Rigidbody is { } floor && floor.Velocity.Y > 0f ? floor.Velocity.Y : 0f;
        rigidbody.Velocity = velocity with { Y = floorRise };
        rigidbody.ApplyForce(Vector3.UnitY * _power, ForceKind.VelocityChange);
        OnDo?.Invoke();
    }
}
