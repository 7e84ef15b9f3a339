namespace NightNursery.Benchmarks.Tests;

/// <summary>
/// Each headless benchmark, run small: it gives the figures it prints at full size, each within what its workload
/// makes plausible on any machine that runs the tests, and the counts show the work it timed really ran.
/// </summary>
public class BenchmarkFigureTests
{
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["engine"] = new(
            () => new EngineBenchmark(new EngineBenchmark.Settings(Frames: 200, WarmUpFrames: 60, Objects: 500, Behaviours: 100, Routines: 40, RepeatingCalls: 20)),
            [new("engine_frame_ms_median", 0, 50), new("engine_alloc_bytes_per_frame", 0, 0)],
            counts =>
            {
                Assert.Equal(100, counts["spinners"]);
                Assert.InRange(counts["routine and call ticks"], 200 * 20, 200 * 60);
            }),
        ["framework"] = new(
            () => new FrameworkBenchmark(eventCount: 2_000),
            [new("framework_events_per_s", 10_000, double.MaxValue), new("framework_alloc_bytes_per_event", 0, 0)],
            counts =>
            {
                Assert.Equal(2_000L * 15 * 10, counts["deliveries"]);
                Assert.True(counts["state changes"] > 50, $"{counts["state changes"]} state changes");
            }),
        ["physics"] = new(
            () => new PhysicsBenchmark(steps: 50),
            [new("physics_step_ms_median", 0, 100), new("character_move_us_median", 0, 50_000), new("physics_overhead_ratio", 0.05, 20)],
            counts =>
            {
                Assert.Equal(50, counts["steps"]);

                // One second of walking at 2 m/s, less what turning at a waypoint costs.
                Assert.InRange(counts["metres walked"], 1, 2);
            }),
        ["ui"] = new(
            () => new UiBenchmark(frames: 120, warmUpFrames: 0),
            [new("ui_frame_ms_median", 0, 200), new("ui_alloc_bytes_per_frame", 0, 1_000_000)],
            counts =>
            {
                Assert.Equal(500, counts["elements"]);
                Assert.True(counts["clicks"] > 0);
            }),
        ["animation"] = new(
            () => new AnimationBenchmark(frames: 300, warmUpFrames: 60),
            [new("animation_frame_ms_median", 0, 50), new("animation_alloc_bytes_per_frame", 0, 0)],
            counts =>
            {
                Assert.Equal(200, counts["running tweens"]);
                Assert.True(counts["signals"] > 20, $"{counts["signals"]} signals");
            }),
        ["controller"] = new(
            () => new ControllerBenchmark(controllers: 10, steps: 150, warmUpSteps: 50),
            [new("controller_step_us_median", 0, 5_000), new("controller_alloc_bytes_per_step", 0, 100_000)],
            counts =>
            {
                Assert.Equal(10, counts["controllers"]);

                // Three seconds of walking at 4 to 7 m/s with a step every 1.5 to 1.8 m.
                Assert.InRange(counts["footsteps"], 10 * 3, 10 * 16);
            }),
        ["strategies"] = new(
            () => new StrategiesBenchmark(warmUpHours: 0, measuredHours: 1),

            // Beside parallel tests the runtime may make a few one-off allocations of its own; a per-update
            // allocation of the strategies would be at least one small object every update.
            [new("strategies_hour_ms", 0, 5_000), new("strategies_alloc_bytes_per_update", 0, 1)],
            counts => Assert.InRange(counts["requests"], 300, 1_000)),
        ["startup"] = new(
            () => new StartupBenchmark(),

            // The splash logo (3.2 s) and the health notice (3 s) are the waits; the process has run a while in a test host.
            [new("startup_to_game_s", 6.2, 8), new("startup_wall_ms", 1, 10_000_000)],
            counts => Assert.InRange(counts["frames"], 6 * 60, 8 * 60)),
    };

    public static TheoryData<string> HeadlessBenchmarks => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(HeadlessBenchmarks))]
    public void A_small_run_gives_the_printed_figures_within_plausible_bounds_and_its_work_ran(string name)
    {
        var benchmark = Cases[name].Make();
        Assert.Equal(name, benchmark.Name);

        var result = benchmark.Run();

        Assert.Equal(Cases[name].Figures.Select(f => f.Name), result.Figures.Select(f => f.Name));
        foreach (var expected in Cases[name].Figures)
        {
            var figure = result[expected.Name];
            Assert.True(double.IsFinite(figure.Value), $"{figure} is not a number");
            Assert.InRange(figure.Value, expected.Least, expected.Most);
            Assert.False(string.IsNullOrWhiteSpace(figure.Unit));
        }

        Assert.Equal(result.Figures.Select(f => f.ToString()), result.ToString().Split('\n'));
        Cases[name].CheckCounts(result.Counts);
    }

    [Fact]
    public void The_catalog_holds_every_benchmark_once_each_with_its_workload_told()
    {
        Assert.Equal(["animation", "controller", "engine", "framework", "house", "physics", "render", "startup", "strategies", "switch-server", "ui"], BenchmarkCatalog.Names);
        Assert.All(BenchmarkCatalog.All, b => Assert.True(b.Workload.Length > 40, $"{b.Name}: '{b.Workload}'"));
        Assert.Same(BenchmarkCatalog.All[0], BenchmarkCatalog.Find(BenchmarkCatalog.All[0].Name));
        Assert.Null(BenchmarkCatalog.Find("warp"));
    }

    private sealed record ExpectedFigure(string Name, double Least, double Most);

    private sealed record Case(Func<IBenchmark> Make, ExpectedFigure[] Figures, Action<IReadOnlyDictionary<string, long>> CheckCounts);
}
