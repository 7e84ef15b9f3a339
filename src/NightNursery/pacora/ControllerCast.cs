namespace Pacora;

/// <summary>The cast type other modules name.</summary>
public abstract class ControllerCast : ControllerCastBase
{
}
