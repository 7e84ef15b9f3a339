using Engine.Diagnostics;
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Downloads the resource version list the version check described.</summary>
public sealed class ProcedureUpdateVersion : ProcedureBase
{
    private bool m_UpdateVersionComplete;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_UpdateVersionComplete = false;
        GameEntry.Resource.Updates.UpdateVersionList(
            fsm.GetData<int>(ProcedureCheckVersion.VersionListLengthKey),
            fsm.GetData<int>(ProcedureCheckVersion.VersionListHashCodeKey),
            fsm.GetData<int>(ProcedureCheckVersion.VersionListCompressedLengthKey),
            fsm.GetData<int>(ProcedureCheckVersion.VersionListCompressedHashCodeKey),
            () => m_UpdateVersionComplete = true,
            error => Log.Warning($"Update version list failure, error message is '{error}'."));
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_UpdateVersionComplete)
        {
            ChangeState<ProcedureVerifyResources>(fsm);
        }
    }
}
