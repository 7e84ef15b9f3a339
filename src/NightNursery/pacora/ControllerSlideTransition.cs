namespace Pacora;

/// <summary>The slide transition.</summary>
public sealed class ControllerSlideTransition : ControllerSlideTransitionBase
{
}
