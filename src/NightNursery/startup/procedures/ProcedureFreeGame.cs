using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The last step of a free game: the game's own first scene, and the ad strategies start.</summary>
public sealed class ProcedureFreeGame : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        GameEntry.Root.Runtime.Scenes.Load(GameEntry.BuiltinData.BuildInfo!.FirstGameSceneName!);
        GameEntry.Ad.StartStrategies();
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        if (GameEntry.Exists)
        {
            GameEntry.Ad.UnsubscribeRewardedVideoAdFinishedEvent();
        }
        base.OnLeave(fsm, isShutdown);
    }
}
