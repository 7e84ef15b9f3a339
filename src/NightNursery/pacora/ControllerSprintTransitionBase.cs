using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>Sprint while the control is held (or toggled) and the stick is pushed forward far enough.</summary>
public abstract class ControllerSprintTransitionBase : ControllerStateTransition.ModuleBase
{
    private float _minimumInput = 0.75f;

    public InputMode input = InputMode.Hold;

    public enum InputMode
    {
        Hold = 0,
        Toggle = 1,
    }

    public float minimumInput
    {
        get => _minimumInput;
        set => _minimumInput = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Set while the control stays held after a toggle, so holding it flips only once.</summary>
    public bool ToggleLock { get; protected set; }

    public override IData Data => State.sprint;

    /// <summary>No sprinting backwards, nor with the stick only nudged.</summary>
    public override bool Control =>
        base.Control
        && Controller.Movement.Speed.Value.Y >= 0f
        && _minimumInput <= InputModule.Move.Length() * Controller.Movement.control.AbsoluteScale;

    public override bool Process() => input switch
    {
        InputMode.Hold => ProcessHold(),
        InputMode.Toggle => ProcessToggle(),
        _ => false,
    };

    /// <summary>
    /// A slide is started from a held sprint and must outlast it: while one runs, the held control
    /// does not take the posture back to sprinting (the slide ends by its own rules).
    /// </summary>
    protected bool ProcessHold()
    {
        if (ReferenceEquals(TargetState, Controller.Movement.Procedure.Ground.Slide.data))
        {
            return false;
        }

        var isSprinting = ReferenceEquals(TargetState, Data);
        if (InputModule.Sprint && Control)
        {
            if (isSprinting)
            {
                return false;
            }

            Traverser.GoTo(Data);
            return true;
        }

        if (isSprinting)
        {
            Traverser.GoTo(State.walk);
            return true;
        }

        return false;
    }

    protected bool ProcessToggle()
    {
        var control = Control;
        if (!InputModule.Sprint || !control)
        {
            ToggleLock = false;
        }
        else if (!ToggleLock)
        {
            ToggleLock = true;
            Traverser.GoTo(ReferenceEquals(TargetState, Data) ? State.walk : Data);
            return true;
        }

        if (control)
        {
            return false;
        }

        if (ReferenceEquals(TargetState, Data))
        {
            Traverser.GoTo(State.walk);
            return true;
        }

        return false;
    }
}
