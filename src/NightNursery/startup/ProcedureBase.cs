using Engine.Diagnostics;
using Framework.Events;
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// The base of every start-up procedure. While the current procedure uses native dialogs, a dialog
/// request is not shown as a form: its confirm action runs at once, because the steps that answer
/// true run before the forms and their font are ready, or while a full-screen form owns the screen.
/// </summary>
public abstract class ProcedureBase : Framework.Procedures.ProcedureBase
{
    /// <summary>The line logged when a procedure is entered; the log then shows the path the start-up took.</summary>
    public const string EnterLogPrefix = "进入流程 ";

    public abstract bool UseNativeDialog { get; }

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        Log.Info(EnterLogPrefix + GetType().Name);
    }

    /// <summary>
    /// Ends a subscription made on enter. When the process shuts down the procedures leave after the
    /// entry object is gone, and then there is nothing left to unsubscribe from.
    /// </summary>
    protected static void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (GameEntry.Exists)
        {
            GameEntry.Event.Unsubscribe(id, handler);
        }
    }

    /// <summary>Whether the procedure machine's current procedure asks for native dialogs.</summary>
    public static bool CurrentUsesNativeDialog(ProcedureComponent procedures)
        => procedures.CurrentProcedure is ProcedureBase { UseNativeDialog: true };
}
