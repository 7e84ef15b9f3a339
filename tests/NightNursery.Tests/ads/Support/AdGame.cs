using Engine.Hosting;
using Engine.Scenes;
using NightNursery.Tests.Support;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Ads.Support;

/// <summary>
/// A headless game whose ad component talks to a <see cref="RecordingPlatform"/>, with the strategy
/// items of the built-in response (edited as a test needs) and a chosen user classification.
/// Frames are a tenth of a second, so simulated minutes pass quickly.
/// </summary>
internal sealed class AdGame : IDisposable
{
    public const double FrameSeconds = 0.1;

    /// <summary>Fluctuation 5 s, an ad-free period of 10 minutes, timer ads pause the game.</summary>
    public const string DefaultBuildInfo = """{"AdCdFluctuationTime":5,"StrategyNoAdsTime":10,"PauseGameOnStrategyTimer":true}""";

    public AdGame(bool switchEnable, Action<List<StrategyItemTv?>>? editItems = null, string buildInfo = DefaultBuildInfo, HeadlessRunnerOptions? options = null)
    {
        var catalog = new SceneCatalog();
        FormTemplates.Register(catalog);
        Game = new TestGame(options ?? new HeadlessRunnerOptions { FrameSeconds = FrameSeconds, Catalog = catalog }).WithBuildInfo(buildInfo);
        Ad = Game.Root.GetComponentInChildren<AdComponent>(includeInactive: true)!;
        Platform = new RecordingPlatform(() => Game.Runtime.Time.UnscaledTimeAsDouble);
        Ad.PlatformFactory = type =>
        {
            Platform.CreatedFor = type;
            return Platform;
        };
        Game.Step();
        Game.Host.Module(() => new SwitchManager()).SetSwitchHelper(new FixedSwitchVerdict(switchEnable));
        GameEntry.BuiltinData.InitBuildInfo();
        GameEntry.UI.AddUIGroup("Default");
        GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
        var forms = GameEntry.DataTable.CreateDataTable<DRUIForm>();
        GameEntry.DataTable.ParseData(forms, File.ReadAllText(Path.Combine(Game.ContentRoot, "DataTables", "UIForm.txt")));
        var items = SwitchResponseReader.Parse(DefaultServerResps.OpApk)!.data!.stl!;
        editItems?.Invoke(items);
        Ad.StrategyTimer = Wrap<TimerCfgTv>(items, StrategyType.TIMER);
        Ad.StrategySwitch = Wrap<SwitchCfgTv>(items, StrategyType.SWITCH);
        Ad.StrategyBanner = Wrap<BannerCfgTv>(items, StrategyType.BANNER);
        Ad.StrategyIcon = Wrap<IconCfgTv>(items, StrategyType.ICON);
        Ad.StrategyNativeRepop = Wrap<NativeRepopCfgTv>(items, StrategyType.NATIVE_REPOP);
        Ad.StrategyNoAds = Wrap<NoAdsCfgTv>(items, StrategyType.NO_ADS);
    }

    public TestGame Game { get; }

    public AdComponent Ad { get; }

    public RecordingPlatform Platform { get; }

    /// <summary>A game with its strategies running.</summary>
    public static AdGame Started(bool switchEnable, Action<List<StrategyItemTv?>>? editItems = null, string buildInfo = DefaultBuildInfo)
    {
        var game = new AdGame(switchEnable, editItems, buildInfo);
        game.Ad.StartStrategies();
        return game;
    }

    /// <summary>Keeps the no-ads offer from opening (and holding the timer ads) during a timeline.</summary>
    public static Action<List<StrategyItemTv?>> WithoutOffer { get; } = Edit(StrategyType.NO_ADS, i => i.intervalB = 100_000);

    /// <summary>Edits one item of the list by its type.</summary>
    public static Action<List<StrategyItemTv?>> Edit(StrategyType type, Action<StrategyItemTv> edit) =>
        items => edit(items.First(i => i?.strategyType == type.ToString())!);

    /// <summary>Steps until <paramref name="done"/>, letting content reads finish between frames.</summary>
    public async Task StepUntilAsync(Func<bool> done, int maxFrames = 60)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            await Game.Host.Resources.WhenReadsFinished();
            Game.Step();
        }

        Assert.True(done(), $"Not done after {maxFrames} frames.");
    }

    public void Run(double seconds) => Game.Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Reports <paramref name="count"/> finished no-ads videos the way the host's receiver does, one frame apart.</summary>
    public void FinishNoAdsVideos(int count, bool success = true)
    {
        for (var i = 0; i < count; i++)
        {
            GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(success, AdComponent.NoAdsVideoAdItem));
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();

    private static StrategyItemObj<T>? Wrap<T>(List<StrategyItemTv?> items, StrategyType type)
        where T : class, IStrategyConfig, new() =>
        items.Any(i => i?.strategyType == type.ToString()) ? StrategyItemObj<T>.Find(items, type) : null;
}
