using Engine.Diagnostics;
using Framework.Core;
using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// The single door through which the game reaches advertising and the other host services: it
/// passes every request to the one platform object, owns the strategy machines, keeps the no-ads
/// bookkeeping and pauses the game around timer ads.
/// </summary>
public sealed partial class AdComponent : FrameworkComponent, ISwitchAdBridge
{
    public GamePlatform m_CurrentGamePlatformType = GamePlatform.Android;
    public bool m_ReplenishmentEnable;

    private IPlatform? m_CurrentGamePlatform;
    private AppMsgReceiver? m_AppMsgReceiver;
    private IFsm<AdComponent>? m_StrategyNormalInsAdFsm;
    private IFsm<AdComponent>? m_StrategyTimerFsm;
    private IFsm<AdComponent>? m_StrategySwitchFsm;
    private IFsm<AdComponent>? m_StrategyBannerFsm;
    private IFsm<AdComponent>? m_StrategyIconFsm;
    private IFsm<AdComponent>? m_StrategyNoAdsFsm;
    private bool m_IsNoAdsTipsShowing;
    private bool m_IsGaming;

    public GamePlatform CurrentGamePlatformType
    {
        get => m_CurrentGamePlatformType;
        set => m_CurrentGamePlatformType = value;
    }

    public bool ReplenishmentEnable
    {
        get => m_ReplenishmentEnable;
        set => m_ReplenishmentEnable = value;
    }

    /// <summary>The platform object; it exists from the component's start.</summary>
    /// <exception cref="InvalidOperationException">The component has not started yet.</exception>
    public IPlatform CurrentGamePlatform => m_CurrentGamePlatform
        ?? throw new InvalidOperationException("The ad component has no platform yet: it is made when the component starts.");

    /// <summary>The receiver of the host's messages, looked up again whenever the one held has gone.</summary>
    public AppMsgReceiver AppMsgReceiver =>
        m_AppMsgReceiver is { IsDestroyed: false } held ? held : m_AppMsgReceiver = PlatformSelection.FindOrAttachReceiver();

    public StrategyItemObj<TimerCfgTv>? StrategyTimer { get; set; }

    public StrategyItemObj<SwitchCfgTv>? StrategySwitch { get; set; }

    public StrategyItemObj<BannerCfgTv>? StrategyBanner { get; set; }

    public StrategyItemObj<IconCfgTv>? StrategyIcon { get; set; }

    public StrategyItemObj<NativeRepopCfgTv>? StrategyNativeRepop { get; set; }

    public StrategyItemObj<NoAdsCfgTv>? StrategyNoAds { get; set; }

    public bool IsNoAdsTipsShowing => m_IsNoAdsTipsShowing;

    public bool IsGaming => m_IsGaming;

    public bool SimAd => Build.SimAd;

    public bool SimulatedRewards => Build.TestMode;

    public bool IsMiniGame => m_CurrentGamePlatform?.IsMiniGame ?? false;

    public bool SwitchEnable => GameEntry.Switch.SwitchEnable;

    /// <summary>Makes the platform object for a target platform; tests and benchmarks put a recording one here before the component starts.</summary>
    internal Func<GamePlatform, IPlatform> PlatformFactory { get; set; } = PlatformSelection.Create;

    /// <summary>The random source of the waits' fluctuation and of every schedule's shuffle.</summary>
    internal Random Random { get; set; } = new();

    internal IFsm<AdComponent>? NormalInsAdFsm => m_StrategyNormalInsAdFsm;

    internal IFsm<AdComponent>? TimerFsm => m_StrategyTimerFsm;

    internal IFsm<AdComponent>? SwitchFsm => m_StrategySwitchFsm;

    internal IFsm<AdComponent>? BannerFsm => m_StrategyBannerFsm;

    internal IFsm<AdComponent>? IconFsm => m_StrategyIconFsm;

    internal IFsm<AdComponent>? NoAdsFsm => m_StrategyNoAdsFsm;

    /// <summary>The build record, or an empty one before the launch has read it (every flag off).</summary>
    internal BuildInfo Build => GameEntry.BuiltinData.BuildInfo ?? EmptyBuild;

    private static BuildInfo EmptyBuild { get; } = new();

    public bool IsPlatform(GamePlatform platform) => m_CurrentGamePlatformType == platform;

    public void SetIsGaming(bool value) => m_IsGaming = value;

    public void SetNoAdsTipsShowing(bool value) => m_IsNoAdsTipsShowing = value;

    protected override void OnStart()
    {
        m_CurrentGamePlatform = PlatformFactory(m_CurrentGamePlatformType);
        _ = AppMsgReceiver;
        if (m_ReplenishmentEnable)
        {
            Replenishment();
        }
    }

    protected override void OnUpdate() => TickNoAds(Runtime.Time.DeltaTime);

    private static void LogStrategyNotStarted(string fsmName, string reason) =>
        Log.Warning($"{fsmName} is not started: {reason}");
}
