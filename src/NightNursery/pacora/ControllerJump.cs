namespace Pacora;

/// <summary>The controller's jump module.</summary>
public sealed class ControllerJump : ControllerJumpBase
{
}
