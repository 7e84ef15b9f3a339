namespace Pacora;

/// <summary>The controller's slide module.</summary>
public sealed class ControllerSlide : ControllerSlideBase
{
}
