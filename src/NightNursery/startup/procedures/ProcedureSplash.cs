using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The maker's logo; the splash form calls <see cref="EnterNext"/> when its animation ends.</summary>
public sealed class ProcedureSplash : ProcedureBase, IFormProcedure
{
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ProcedureOwner = fsm;
        GameEntry.UI.OpenUIForm(UIFormId.SplashForm, AssetLoadType.Resources, this);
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
            ChangeState<ProcedureHealth>(owner);
        }
    }
}
