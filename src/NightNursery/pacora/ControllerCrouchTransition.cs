namespace Pacora;

/// <summary>The crouch transition.</summary>
public sealed class ControllerCrouchTransition : ControllerCrouchTransitionBase
{
}
