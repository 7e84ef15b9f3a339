using Engine.Diagnostics;
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Checks the resources already downloaded against the version list.</summary>
public sealed class ProcedureVerifyResources : ProcedureBase
{
    private bool m_VerifyResourcesComplete;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        var verified = GameEntry.Resource.Updates.VerifyResources();
        Log.Info($"Verify resources complete, {verified} resource(s) in order.");
        m_VerifyResourcesComplete = true;
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_VerifyResourcesComplete)
        {
            ChangeState<ProcedureCheckResources>(fsm);
        }
    }
}
