using Engine.Content;
using Engine.Hosting;
using Framework.Core;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// A headless game whose ad component runs every strategy machine against a platform of the
/// caller's choosing, stepped by hand at 60 updates a second: the benchmark and the simulator
/// share it so the figures of one hold for the other.
/// </summary>
internal sealed class StrategyRig : IDisposable
{
    public const int UpdatesPerSecond = 60;
    public const float Step = 1f / UpdatesPerSecond;

    private readonly HeadlessRunner _runner;
    private readonly FrameworkHost _host;

    /// <param name="buildInfoJson">The build record; its flags and times shape the waits.</param>
    /// <param name="switchEnable">True for a B user, false for a white user.</param>
    /// <param name="random">The random source of every schedule and fluctuation, so a seed repeats a run.</param>
    public StrategyRig(IPlatform platform, SwitchStrategies strategies, string buildInfoJson, bool switchEnable, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(strategies);
        _runner = new HeadlessRunner();
        try
        {
            _host = FrameworkHost.Install(_runner.Runtime, new FrameworkOptions());
            var root = EntryObject.Build(_runner.Runtime);
            root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset =
                new TextAsset("BuildInfo", buildInfoJson);
            Ad = root.GetComponentInChildren<AdComponent>(includeInactive: true)!;
            Ad.PlatformFactory = _ => platform;
            if (random is not null)
            {
                Ad.Random = random;
            }

            _runner.Step();
            _host.Module(() => new SwitchManager()).SetSwitchHelper(new Verdict(switchEnable));
            GameEntry.BuiltinData.InitBuildInfo();
            strategies.AssignTo(Ad);
            Ad.StartStrategies();
        }
        catch
        {
            _runner.Dispose();
            throw;
        }
    }

    public AdComponent Ad { get; }

    /// <summary>
    /// One update: game time moves by <paramref name="elapsed"/> (0 while an ad pauses the game),
    /// real time by <paramref name="realElapsed"/>.
    /// </summary>
    public void Update(float elapsed, float realElapsed)
    {
        Ad.TickNoAds(elapsed);
        _host.Fsm.Update(elapsed, realElapsed);
        _host.Events.Update(elapsed, realElapsed);
    }

    public void Dispose() => _runner.Dispose();

    /// <summary>The switch decision, made without asking a server.</summary>
    private sealed class Verdict(bool switchEnable) : ISwitchHelper
    {
        public bool SwitchEnable => switchEnable;

        public bool Init(BuildInfo buildInfo, object? userData) => true;
    }
}
