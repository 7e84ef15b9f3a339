namespace Pacora;

/// <summary>The controller's head bob.</summary>
public sealed class ControllerHeadbob : ControllerHeadbobBase
{
}
