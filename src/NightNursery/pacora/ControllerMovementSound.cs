namespace Pacora;

/// <summary>The controller's movement sound module.</summary>
public sealed class ControllerMovementSound : ControllerMovementSoundBase
{
}
