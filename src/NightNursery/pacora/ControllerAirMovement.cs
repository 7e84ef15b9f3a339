namespace Pacora;

/// <summary>The air procedure.</summary>
public sealed class ControllerAirMovement : ControllerAirMovementBase
{
}
