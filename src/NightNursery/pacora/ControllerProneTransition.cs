namespace Pacora;

/// <summary>The prone transition.</summary>
public sealed class ControllerProneTransition : ControllerProneTransitionBase
{
}
