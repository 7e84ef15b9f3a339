namespace Pacora;

/// <summary>The controller's footstep player.</summary>
public sealed class ControllerStepSound : ControllerStepSoundBase
{
}
