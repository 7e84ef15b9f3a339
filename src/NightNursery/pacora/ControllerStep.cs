namespace Pacora;

/// <summary>The controller's step module.</summary>
public sealed class ControllerStep : ControllerStepBase
{
}
