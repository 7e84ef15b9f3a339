namespace Pacora;

/// <summary>The controller's roof check.</summary>
public sealed class ControllerRoofCheck : ControllerRoofCheckBase
{
}
