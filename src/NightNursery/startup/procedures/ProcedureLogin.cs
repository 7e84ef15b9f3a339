/*
 * Chains host calls through events: CheckIvn, then Switch.Init, then Login, then EnterNext, which
 * picks ProcedureSplash or ProcedureSplashAd. A mini game skips the first call. Each of the two
 * host waits has its own HostWait, so a configured time-out can stand in for a missing answer.
 */
using Engine.Diagnostics;
using Framework.Events;
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// Login: the host's version and network check, then the switch document, then the host login.
/// The login's own verdict is not consulted: a failed login still moves the game on.
/// </summary>
public sealed class ProcedureLogin : ProcedureBase
{
    /// <summary>
    /// Also guards against a second start: after a time-out it is no longer waiting, so a late
    /// answer is dropped and does not run Switch.Init again.
    /// </summary>
    private readonly HostWait m_CheckIvnWait = new();
    private readonly HostWait m_LoginWait = new();
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ProcedureOwner = fsm;
        // Subscribed before any host call, so an event raised during the call itself is still
        // received.
        GameEntry.Event.Subscribe(InitSwitchCompleteEventArgs.EventId, OnInitSwitchComplete);
        GameEntry.Event.Subscribe(CheckIvnCompletedEventArgs.EventId, OnCheckIvnCompleted);
        GameEntry.Event.Subscribe(LoginCompleteEventArgs.EventId, OnLoginComplete);

        var buildInfo = GameEntry.BuiltinData.BuildInfo!;
        if (GameEntry.Ad.IsMiniGame)
        {
            // No check is made on this path, so null is passed in place of a verdict.
            GameEntry.Switch.Init(buildInfo, null);
            return;
        }

        var version = GameEntry.Ad.GetGameVersion();
        // An empty host version keeps the one from the build record.
        if (!string.IsNullOrEmpty(version))
        {
            buildInfo.GameVersion = version;
        }

        // Started before the call, because OnCheckIvnCompleted ignores an answer that arrives
        // while nothing is waiting.
        m_CheckIvnWait.Start("checkIvn");
        GameEntry.Ad.CheckIvn();
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_CheckIvnWait.RunsOut(realElapseSeconds))
        {
            // No verdict: the device is taken to be without a VPN, as the host would report most often.
            GameEntry.Switch.Init(GameEntry.BuiltinData.BuildInfo!, false);
        }

        // With a time-out of 5, this turns true once the frames since Login add up to 5 real
        // seconds; with 0 or none set, only the login event moves on.
        if (m_LoginWait.RunsOut(realElapseSeconds))
        {
            EnterNext();
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(InitSwitchCompleteEventArgs.EventId, OnInitSwitchComplete);
        Unsubscribe(CheckIvnCompletedEventArgs.EventId, OnCheckIvnCompleted);
        Unsubscribe(LoginCompleteEventArgs.EventId, OnLoginComplete);
        m_ProcedureOwner = null;
        m_CheckIvnWait.Stop();
        m_LoginWait.Stop();
        base.OnLeave(fsm, isShutdown);
    }

    public void EnterNext()
    {
        // The owner is null after leaving, so a late call cannot change the state again.
        if (m_ProcedureOwner is not { } owner)
        {
            return;
        }

        // The ad splash needs all three: not a mini game, InitAdSdkAtFirst false and SwitchEnable
        // true. The tests stop at the first true one, so InitAdSdkAtFirst is not called for a mini
        // game.
        if (GameEntry.Ad.IsMiniGame || GameEntry.Ad.InitAdSdkAtFirst() || !GameEntry.Ad.SwitchEnable)
        {
            ChangeState<ProcedureSplash>(owner);
        }
        else
        {
            ChangeState<ProcedureSplashAd>(owner);
        }
    }

    private void OnCheckIvnCompleted(object? sender, GameEventArgs e)
    {
        if (!m_CheckIvnWait.IsWaiting)
        {
            return;
        }

        m_CheckIvnWait.Stop();
        GameEntry.Switch.Init(GameEntry.BuiltinData.BuildInfo!, ((CheckIvnCompletedEventArgs)e).iVn);
    }

    private void OnInitSwitchComplete(object? sender, GameEventArgs e)
    {
        if (GameEntry.Ad.IsMiniGame)
        {
            (GameEntry.Ad.CurrentGamePlatform as MiniGamePlatformBase)?.InitUmaSDK();
        }

        Log.Info("开关初始化完成, 开始登录");
        // Started before Login: if the answer came during the call, OnLeave would stop this wait,
        // whereas starting it afterwards would leave it running.
        m_LoginWait.Start("login");
        GameEntry.Ad.Login(null);
    }

    private void OnLoginComplete(object? sender, GameEventArgs e) => EnterNext();
}
