/*
 * Opens a form on enter, hands itself to it, and stays until EnterNext is called; subclasses
 * supply the form and the type of the next procedure. The owner field is set only between enter
 * and leave, so EnterNext does nothing outside that span.
 */
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>A step that opens one form and waits: the form calls <see cref="EnterNext"/> when it is done.</summary>
public abstract class FormProcedure : ProcedureBase, IFormProcedure
{
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    protected abstract UIFormId FormId { get; }

    protected abstract Type NextProcedure { get; }

    public void EnterNext()
    {
        if (m_ProcedureOwner is { } owner)
        {
            ChangeState(owner, NextProcedure);
        }
    }

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        // Stored before the form opens, so a form that calls EnterNext while opening already finds
        // an owner.
        m_ProcedureOwner = fsm;
        GameEntry.UI.OpenUIForm(FormId, AssetLoadType.Resources, this);
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        m_ProcedureOwner = null;
        base.OnLeave(fsm, isShutdown);
    }
}
