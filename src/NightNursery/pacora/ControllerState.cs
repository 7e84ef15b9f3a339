namespace Pacora;

/// <summary>The controller's posture module.</summary>
public sealed class ControllerState : ControllerStateBase
{
}
