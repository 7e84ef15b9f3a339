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
public sealed partial class AdComponent : FrameworkComponent
{
    public GamePlatform m_CurrentGamePlatformType = GamePlatform.Android;
    public bool m_ReplenishmentEnable;

    private IPlatform? m_CurrentGamePlatform;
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

    public bool SwitchEnable => SwitchVerdict?.Invoke() ?? false;

    /// <summary>
    /// Makes the platform object for a target platform. The host stand-ins and tests put their own
    /// here before the component starts; without one the start fails loudly rather than run adless.
    /// </summary>
    internal Func<GamePlatform, IPlatform>? PlatformFactory { get; set; }

    /// <summary>Where the switch verdict is read; while nothing answers, advertising is not allowed.</summary>
    internal Func<bool>? SwitchVerdict { get; set; }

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
        var factory = PlatformFactory
            ?? throw new InvalidOperationException($"There is no way to make the platform object for {m_CurrentGamePlatformType}.");
        m_CurrentGamePlatform = factory(m_CurrentGamePlatformType);
        m_CurrentGamePlatform.Init(null);
        if (m_ReplenishmentEnable)
        {
            Replenishment();
        }
    }

    protected override void OnUpdate() => TickNoAds(Runtime.Time.DeltaTime);

    private static void LogStrategyNotStarted(string fsmName, string reason) =>
        Log.Warning($"{fsmName} 未启动: {reason}");
}
