using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.Windowing;
using Engine.Rendering;

namespace NightNursery.Benchmarks;

/// <summary>
/// Frame rate of the benchmark scene in a 1280x720 window without vsync: the median over a few
/// hundred frames after a warm-up, and the 95th percentile of the frame time. Frames are timed on
/// the engine's real clock. Without a display it throws <see cref="WindowUnavailableException"/>.
/// </summary>
public sealed class RenderBenchmark(int warmUpFrames = 60, int measuredFrames = 300) : IBenchmark
{
    public string Name => "render";

    public string Workload => "1,000 lit primitives (900 static, 100 moving), 4 lamps and a canvas of 100 UI elements drawn in a 1280x720 window";

    public BenchmarkResult Run()
    {
        using var window = GameWindow.Open(new WindowSettings { VerticalSync = false, Resizable = false });
        var clock = new RealClock();
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock });
        using var current = runtime.MakeCurrent();
        RenderBenchmarkScene.Build(runtime);
        using var loop = new WindowLoop(window, runtime);
        loop.RunFrames(warmUpFrames);
        var seconds = new double[measuredFrames];
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = clock.Seconds;
            loop.RunFrames(1);
            seconds[i] = clock.Seconds - start;
        }

        var drawn = RenderingWorld.Of(runtime).Renderers.Count;
        return new BenchmarkResult(
            [
                new Figure("render_fps_median", 1 / Samples.Median(seconds), "frames/s", "F1"),
                new Figure("render_frame_ms_p95", Samples.Percentile(seconds, 0.95) * 1000, "ms", "F2"),
            ],
            new Dictionary<string, long> { ["renderers"] = drawn, ["frames"] = measuredFrames });
    }
}
