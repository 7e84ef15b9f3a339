namespace Pacora;

/// <summary>The controller's direction module.</summary>
public sealed class ControllerDirection : ControllerDirectionBase
{
}
