namespace Pacora;

/// <summary>
/// Chooses how the controller moves this frame (an override, the ground procedure on ground, the air
/// procedure otherwise) and runs the frame's movement steps in their fixed order.
/// </summary>
public abstract partial class ControllerMovementProcedureBase : FPControllerModule
{
    public Module? _override;

    public ControllerGroundMovement Ground { get; protected set; } = null!;

    public ControllerAirMovement Air { get; protected set; } = null!;

    public Module? Override
    {
        get => _override;
        set => _override = value;
    }

    public Module Current => _override ?? (Controller.Movement.GroundCheck.Grounded ? Ground : Air);

    public override void Init(FPController link)
    {
        base.Init(link);
        Ground = link.Modules.Find<ControllerGroundMovement>()!;
        Air = link.Modules.Find<ControllerAirMovement>()!;
    }

    /// <summary><see cref="Current"/> is asked again at each step: the ground check at the top can change it.</summary>
    public virtual void Process()
    {
        var movement = Controller.Movement;
        movement.GroundCheck.Do();
        if (Current.UpdateDirection)
        {
            movement.Direction.Calculate();
        }

        if (Current.ProcessStateTransitions)
        {
            movement.State.Transition?.Process();
        }

        if (Current.UpdateMaxSpeed)
        {
            movement.Speed.UpdateMaxValue();
        }

        movement.State.Traverser.Process(Current.StateTransitionSpeed);
        Current.Process();
        SetFriction(Current.Friction);
        movement.Step?.Process(Current.Step);
    }

    public virtual void FixedProcess() => Current.FixedProcess();

    /// <summary>A capsule without a surface keeps the default friction.</summary>
    public void SetFriction(float value)
    {
        if (collider.Material is { } material)
        {
            material.StaticFriction = value;
            material.SlidingFriction = value;
        }
    }
}
