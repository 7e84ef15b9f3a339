/*
 * Starts the initialisation on enter with a callback that sets a flag, and polls that flag in
 * OnUpdate to move on to ProcedurePreloadLaunchRes. Until the callback has run, the procedure
 * stays here.
 */
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Initialises the resources built into the application, from asset bundles for a base game.</summary>
public sealed class ProcedureInitResources : ProcedureBase
{
    private bool m_InitResourcesComplete;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        // Cleared before the call: if the callback ran inside InitResources, clearing afterwards
        // would wipe out its result.
        m_InitResourcesComplete = false;
        var loadType = GameEntry.BuiltinData.BuildInfo!.IsBaseGame ? AssetLoadType.AssetBundle : AssetLoadType.Resources;
        GameEntry.Resource.InitResources(loadType, () => m_InitResourcesComplete = true);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_InitResourcesComplete)
        {
            ChangeState<ProcedurePreloadLaunchRes>(fsm);
        }
    }
}
