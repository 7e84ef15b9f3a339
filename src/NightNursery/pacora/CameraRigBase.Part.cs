using Vexo.Tools;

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

        /// <summary>The blended posture in force; a value, so reading it every frame allocates nothing.</summary>
        public TransitionData TransitionState => Controller.Movement.State.Traverser.Transition;

        public virtual void Process() => ApplyState();

        public virtual void ApplyState()
        {
        }
    }
}
