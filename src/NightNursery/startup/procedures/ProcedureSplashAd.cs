using Framework.Events;
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The host's splash ad, before or after login as the host prefers; waits for its end.</summary>
public sealed class ProcedureSplashAd : ProcedureBase
{
    private readonly HostWait m_SplashWait = new();
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ProcedureOwner = fsm;
        GameEntry.Event.Subscribe(ShowSplashAdFinishedEventArgs.EventId, OnSplashAdFinished);
        m_SplashWait.Start("showSplashAd");
        GameEntry.Ad.ShowSplashAd();
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_SplashWait.RunsOut(realElapseSeconds))
        {
            EnterNext();
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(ShowSplashAdFinishedEventArgs.EventId, OnSplashAdFinished);
        m_ProcedureOwner = null;
        m_SplashWait.Stop();
        base.OnLeave(fsm, isShutdown);
    }

    public void EnterNext()
    {
        if (m_ProcedureOwner is not { } owner)
        {
            return;
        }

        if (GameEntry.Ad.InitAdSdkAtFirst())
        {
            ChangeState<ProcedureLogin>(owner);
        }
        else
        {
            ChangeState<ProcedureSplash>(owner);
        }
    }

    private void OnSplashAdFinished(object? sender, GameEventArgs e)
    {
        // An ad that reports it did not finish is not over yet: keep waiting.
        if (((ShowSplashAdFinishedEventArgs)e).IsFinished)
        {
            EnterNext();
        }
    }
}
