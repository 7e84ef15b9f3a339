namespace Pacora;

/// <summary>The controller's posture transitions.</summary>
public sealed class ControllerStateTransition : ControllerStateTransitionBase
{
}
