using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The base game's menu scene is up: from here the server is probed.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        GameEntry.Heartbeat.StartHeartbeat();
    }
}
