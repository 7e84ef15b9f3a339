namespace Pacora;

/// <summary>The controller's ground check.</summary>
public sealed class ControllerGroundCheck : ControllerGroundCheckBase
{
}
