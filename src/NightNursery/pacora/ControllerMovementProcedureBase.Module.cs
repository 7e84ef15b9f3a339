namespace Pacora;

public abstract partial class ControllerMovementProcedureBase
{
    /// <summary>The procedure type others name.</summary>
    public abstract class Module : ModuleBase
    {
    }
}
