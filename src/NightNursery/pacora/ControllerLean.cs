namespace Pacora;

/// <summary>The controller's lean module.</summary>
public sealed class ControllerLean : ControllerLeanBase
{
}
