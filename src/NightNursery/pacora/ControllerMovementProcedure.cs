namespace Pacora;

/// <summary>The controller's movement procedure chooser.</summary>
public sealed class ControllerMovementProcedure : ControllerMovementProcedureBase
{
}
