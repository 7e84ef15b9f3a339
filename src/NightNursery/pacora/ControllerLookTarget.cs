namespace Pacora;

/// <summary>The controller's look target.</summary>
public sealed class ControllerLookTarget : ControllerLookTargetBase
{
}
