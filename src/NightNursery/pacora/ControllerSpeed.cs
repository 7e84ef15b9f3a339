namespace Pacora;

/// <summary>The controller's speed module.</summary>
public sealed class ControllerSpeed : ControllerSpeedBase
{
}
