namespace Pacora;

/// <summary>The controller's slide sound.</summary>
public sealed class ControllerSlideSound : ControllerSlideSoundBase
{
}
