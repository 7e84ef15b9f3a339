namespace Pacora;

/// <summary>The sprint transition.</summary>
public sealed class ControllerSprintTransition : ControllerSprintTransitionBase
{
}
