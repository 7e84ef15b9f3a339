using static Pacora.ControllerStateBase;

namespace Pacora;

public abstract partial class ControllerStateTransitionBase
{
    /// <summary>One transition toward one posture.</summary>
    public abstract class ModuleBase : FPControllerModule
    {
        public bool _control = true;

        public virtual bool Control => _control && State.Control;

        /// <summary>The posture this transition leads to.</summary>
        public abstract IData Data { get; }

        public ControllerStateBase State => Controller.Movement.State;

        public ControllerStateTraverser Traverser => State.Traverser;

        public IData TargetState => Traverser.Target;

        /// <summary>Returns whether it acted.</summary>
        public abstract bool Process();
    }
}
