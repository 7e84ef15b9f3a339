using System.Text.Json.Nodes;
using DesktopHost.Android;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Framework.Core;
using TarvoloGame;

namespace NightNursery.Benchmarks;

/// <summary>
/// The whole start-up chain headless, from the first scene to the game's own first scene, with the
/// build's content and a host that answers at once: the splash and health forms' timed waits run on
/// the simulated clock, the switch server is unreachable (the built-in document applies). It reports
/// the simulated seconds the chain takes and the real milliseconds from process start to the first
/// frame of the game, which leave the simulated waits out.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int MaxFrames = 60 * 120;

    public string Name => "startup";

    public string Workload => "the start-up chain from the first scene to the game's first scene, headless, with a host that answers at once and the splash and health waits on the simulated clock";

    public BenchmarkResult Run()
    {
        var buildInfo = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "BuildInfo.json")))!.AsObject();
        var firstGameScene = (string?)buildInfo["FirstGameSceneName"] ?? "Game";
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        if (!catalog.HasScene(firstGameScene))
        {
            catalog.RegisterScene(firstGameScene, _ => { });
        }

        var dataFolder = Directory.CreateTempSubdirectory("nn-startup-bench-").FullName;
        try
        {
            using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, DataFolder = dataFolder });
            var framework = FrameworkHost.Install(runner.Runtime);
            AndroidHost.Install(runner.Runtime, new HostSettings { Instant = true }, new HostLog(), windowed: false,
                (string?)buildInfo["GameId"] ?? string.Empty, (string?)buildInfo["GameVersion"] ?? string.Empty);
            runner.LoadScene(LauncherScene.Name);
            var frames = 0;
            while (!(GameEntry.Procedure.CurrentProcedure is ProcedureFreeGame) && frames < MaxFrames)
            {
                // Simulated time never runs ahead of an answer or a file read in flight, so the figure
                // counts the chain's own waits and not how busy the machine is.
                framework.WebRequests.WhenWorkingFinished().GetAwaiter().GetResult();
                framework.Resources.WhenReadsFinished().GetAwaiter().GetResult();
                runner.Step();
                frames++;
            }

            if (GameEntry.Procedure.CurrentProcedure is not ProcedureFreeGame)
            {
                throw new InvalidOperationException($"The start-up did not reach the game within {MaxFrames} frames; it stopped at {GameEntry.Procedure.CurrentProcedure?.GetType().Name}.");
            }

            runner.Step();
            var wallMs = ProcessClock.MillisecondsSinceProcessStart();
            return new BenchmarkResult(
                [
                    new Figure("startup_to_game_s", runner.Runtime.Time.UnscaledTimeAsDouble, "simulated seconds from the first frame to the game's first scene", "0.00"),
                    new Figure("startup_wall_ms", wallMs, "real milliseconds from process start to the game's first frame", "0"),
                ],
                new Dictionary<string, long> { ["frames"] = frames });
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
