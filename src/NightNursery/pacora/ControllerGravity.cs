namespace Pacora;

/// <summary>The controller's gravity module.</summary>
public sealed class ControllerGravity : ControllerGravityBase
{
}
