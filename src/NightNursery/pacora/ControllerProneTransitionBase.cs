/*
 * Gives the toggle transition its target, the prone posture, and its trigger, the prone press.
 */
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>Lie down on a press.</summary>
public abstract class ControllerProneTransitionBase : ControllerStateTransition.ToggleModuleBase
{
    public override IData Data => State.prone;

    public override bool Input => InputModule.Prone;
}
