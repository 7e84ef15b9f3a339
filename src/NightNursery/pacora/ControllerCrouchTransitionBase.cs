/*
 * Chooses between sliding and toggling the crouch state, using the slide module looked up in Init.
 */
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>Crouch on a press; a press after a sustained sprint slides instead.</summary>
public abstract class ControllerCrouchTransitionBase : ControllerStateTransition.ToggleModuleBase
{
    public ControllerSlideTransition Slide { get; protected set; } = null!;

    public override IData Data => State.crouch;

    public override bool Input => InputModule.Crouch;

    public override void Init(FPController link)
    {
        base.Init(link);
        Slide = Require<ControllerSlideTransition, ControllerCrouchTransition>(link.Modules.Find<ControllerSlideTransition>());
    }

    /// <summary>
    /// Slide goes first: when it returns true the toggle is skipped, so one press cannot do both.
    /// </summary>
    public override bool Process() => Slide.Process() || ProcessToggle();
}
