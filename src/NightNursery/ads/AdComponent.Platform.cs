using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>The platform object, the host's message receiver and the pause around timer ads.</summary>
public sealed partial class AdComponent
{
    private const string StrategyTimerAdFlagKey = "StrategyTimerAdFlag";

    /// <summary>The build's target; it decides the platform object.</summary>
    public GamePlatform m_CurrentGamePlatformType;

    private IPlatform? m_CurrentGamePlatform;
    private AppMsgReceiver? m_AppMsgReceiver;

    public GamePlatform CurrentGamePlatformType => m_CurrentGamePlatformType;

    public IPlatform CurrentGamePlatform => m_CurrentGamePlatform
        ?? throw new InvalidOperationException("The ad component has not started yet, so there is no platform object.");

    /// <summary>The timer strategy as the switch document gave it; null until the document is applied.</summary>
    public StrategyItemObj<TimerCfgTv>? StrategyTimer { get; set; }

    public bool SimAd => GameEntry.BuiltinData.BuildInfo?.SimAd ?? false;

    public bool SimulatedRewards => GameEntry.BuiltinData.BuildInfo?.TestMode ?? false;

    /// <summary>The receiver of the host's messages, looked up again whenever the one held has gone.</summary>
    public AppMsgReceiver AppMsgReceiver =>
        m_AppMsgReceiver is { IsDestroyed: false } held ? held : m_AppMsgReceiver = PlatformSelection.FindOrAttachReceiver();

    /// <summary>
    /// Shows a rewarded video. When rewards are simulated and no simulated dialog will answer, the
    /// video counts as watched at once.
    /// </summary>
    public bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable)
    {
        var shown = CurrentGamePlatform.ShowRewardedVideoAd(rewardItem, strategyType, clickable);
        if (!SimAd && SimulatedRewards)
        {
            AppMsgReceiver.OnRewardedVideoAdSuccess(rewardItem);
        }

        return shown;
    }

    /// <summary>Pauses the game for a timer ad, when the build asks for it and nobody else has paused it already.</summary>
    public void TryPauseGameByStrategyTimer(StrategyType type, object? userData)
    {
        if (type != StrategyType.TIMER || GameEntry.BuiltinData.BuildInfo?.PauseGameOnStrategyTimer != true || GameEntry.Base.IsGamePaused)
        {
            return;
        }

        GameEntry.DataNode.SetData(StrategyTimerAdFlagKey + type, true);
        GameEntry.Base.PauseGame();
    }

    protected override void OnStart()
    {
        m_CurrentGamePlatform = PlatformSelection.Create(m_CurrentGamePlatformType);
        _ = AppMsgReceiver;
    }

    /// <summary>Lifts only a pause a timer ad made, never one of the pause menu.</summary>
    public void TryResumeGameByStrategyTimer(StrategyType type, object? userData)
    {
        var key = StrategyTimerAdFlagKey + type;
        if (type != StrategyType.TIMER || !GameEntry.DataNode.GetData(key, false))
        {
            return;
        }

        GameEntry.Base.ResumeGame();
        GameEntry.DataNode.SetData(key, false);
    }
}
