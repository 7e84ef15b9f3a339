using Vexo.Tools;
using static Pacora.ControllerStateBase;

namespace Pacora;

public abstract partial class CameraRigBase
{
    /// <summary>A piece of the rig, linked to the rig rather than to the controller.</summary>
    public abstract class Part : VexoModule<CameraRig>
    {
        public CameraRig CameraRig => Link;

        public FPController Controller => Link.Controller;

        public ControllerLook Look => Controller.Look;

        public ControllerInputModule InputModule => Controller.InputModule;

        public IData TransitionState => Controller.Movement.State.Traverser.Transition;

        public virtual void Process() => ApplyState();

        public virtual void ApplyState()
        {
        }
    }
}
