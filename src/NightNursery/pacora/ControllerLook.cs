namespace Pacora;

/// <summary>The controller's look module.</summary>
public sealed class ControllerLook : ControllerLookBase
{
}
