namespace Pacora;

/// <summary>The ground procedure.</summary>
public sealed class ControllerGroundMovement : ControllerGroundMovementBase
{
}
