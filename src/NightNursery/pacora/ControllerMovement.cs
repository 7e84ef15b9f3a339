namespace Pacora;

/// <summary>The controller's movement module.</summary>
public sealed class ControllerMovement : ControllerMovementBase
{
}
