using Framework.Procedures;

namespace TarvoloGame;

/// <summary>
/// The base of every start-up procedure. While the current procedure uses native dialogs, a dialog
/// request is not shown as a form: its confirm action runs at once, because the steps that answer
/// true run before the forms and their font are ready, or while a full-screen form owns the screen.
/// </summary>
public abstract class ProcedureBase : Framework.Procedures.ProcedureBase
{
    public abstract bool UseNativeDialog { get; }

    /// <summary>Whether the procedure machine's current procedure asks for native dialogs.</summary>
    public static bool CurrentUsesNativeDialog(ProcedureComponent procedures)
        => procedures.CurrentProcedure is ProcedureBase { UseNativeDialog: true };
}
