/*
 * Runs a slide as a posture of the state traverser. ControllerSlideTransitionBase calls Begin, the
 * ground procedure then calls Process each frame instead of its own speed and direction work, and
 * End moves on to the next posture. Init needs the movement module's State to be set already,
 * because the slide borrows the crouch capsule from it.
 */
using Engine.Diagnostics;
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>
/// A slide out of a sprint: crouch-sized, braking by <see cref="deAcceleration"/> until it is down to
/// <see cref="stoppingSpeed"/>, then into <see cref="endState"/>. It replaces normal ground movement.
/// </summary>
public abstract partial class ControllerSlideBase : FPControllerModule
{
    private float _transitionSpeed = 6f;
    private float _deAcceleration = 5f;

    public StateData data = new();
    public float stoppingSpeed = 1f;
    public ControllerStateBase.Type endState = ControllerStateBase.Type.Crouch;

    public float transitionSpeed
    {
        get => _transitionSpeed;
        // Negative values are ignored and the old value stays; zero is accepted.
        set
        {
            if (value >= 0f)
            {
                _transitionSpeed = value;
            }
        }
    }

    public float deAcceleration
    {
        get => _deAcceleration;
        set
        {
            if (value >= 0f)
            {
                _deAcceleration = value;
            }
        }
    }

    public ControllerSlideSound? Sound { get; protected set; }

    /// <summary>
    /// Looks at the traverser's target and not at its blend, so it is true from GoTo(data) on, even
    /// while the capsule is still changing size.
    /// </summary>
    public bool Active => ReferenceEquals(Controller.Movement.State.Traverser.Target, data);

    public event Action? OnBeggining;

    public event Action? OnEnd;

    public override void Init(FPController link)
    {
        base.Init(link);
        data.CrouchSource = link.Movement.State.crouch;
        Sound = link.Modules.Find<ControllerSlideSound>();
    }

    public void Begin()
    {
        var movement = Controller.Movement;
        if (!movement.GroundCheck.Grounded)
        {
            Log.Warning("Trying to slide but controller is not grounded");
            return;
        }

        // Sprint has to be the target at this moment, so the test must come before GoTo replaces
        // it with the slide.
        if (!ReferenceEquals(movement.State.Traverser.Target, movement.State.sprint))
        {
            Log.Warning("Trying to slide but controller is not sprinting");
            return;
        }

        movement.State.Traverser.GoTo(data);
        OnBeggining?.Invoke();
    }

    /// <summary>Runs in place of the ground procedure's speed work; the blend advances here as well as in the procedure.</summary>
    public void Process()
    {
        var movement = Controller.Movement;
        movement.State.Traverser.Process(_transitionSpeed);
        movement.Speed.CalculateDeAcceleration(_deAcceleration);
        // The speed is lowered first, so the slide ends in the same frame in which it reaches
        // stoppingSpeed; an equal value counts as stopped.
        if (movement.Speed.Magnitude <= stoppingSpeed)
        {
            End();
        }

        Sound?.Process();
    }

    public void End()
    {
        var state = Controller.Movement.State;
        var next = endState;
        // Sprint is kept as the next posture only while a transition module exists and its sprint
        // control holds; otherwise the slide ends in a crouch. The endState field itself is left
        // unchanged.
        if (next == ControllerStateBase.Type.Sprint && !(state.Transition is { } transition && transition.Sprint.Control))
        {
            next = ControllerStateBase.Type.Crouch;
        }

        state.Traverser.GoTo(next);
        OnEnd?.Invoke();
    }
}
