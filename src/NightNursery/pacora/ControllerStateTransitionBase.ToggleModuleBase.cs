using static Pacora.ControllerStateBase;

namespace Pacora;

public abstract partial class ControllerStateTransitionBase
{
    /// <summary>A press goes to this posture, and with <see cref="toggle"/> on a press while in it goes back to walking.</summary>
    public abstract class ToggleModuleBase : ModuleBase
    {
        public bool toggle = true;

        public abstract bool Input { get; }

        public IData NeutralState => State.walk;

        public override bool Process() => ProcessToggle();

        protected bool ProcessToggle()
        {
            if (!Input || !Control)
            {
                return false;
            }

            if (ReferenceEquals(TargetState, Data))
            {
                if (!toggle)
                {
                    return false;
                }

                Traverser.GoTo(NeutralState);
                return true;
            }

            Traverser.GoTo(Data);
            return true;
        }
    }
}
