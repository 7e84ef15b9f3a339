using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The age and play-time notice; the health form calls <see cref="EnterNext"/> after its time.</summary>
public sealed class ProcedureHealth : ProcedureBase, IFormProcedure
{
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ProcedureOwner = fsm;
        GameEntry.UI.OpenUIForm(UIFormId.HealthForm, AssetLoadType.Resources, this);
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        m_ProcedureOwner = null;
        base.OnLeave(fsm, isShutdown);
    }

    public void EnterNext()
    {
        if (m_ProcedureOwner is { } owner)
        {
            ChangeState<ProcedurePreload>(owner);
        }
    }
}
