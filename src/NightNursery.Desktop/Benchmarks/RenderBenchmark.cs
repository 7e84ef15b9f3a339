using System.Globalization;
using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.Windowing;

namespace NightNursery.Desktop.Benchmarks;

/// <summary>
/// Frame rate of the benchmark scene in a 1280x720 window without vsync: the median over a few
/// hundred frames after a warm-up, and the 95th percentile of the frame time. Frames are timed on
/// the engine's real clock. Without a display it throws <see cref="WindowUnavailableException"/>.
/// </summary>
public static class RenderBenchmark
{
    public const string Name = "render";

    public static string Run(int warmupFrames = 60, int measuredFrames = 300)
    {
        using var window = GameWindow.Open(new WindowSettings { VerticalSync = false, Resizable = false });
        var clock = new RealClock();
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock });
        using var current = runtime.MakeCurrent();
        RenderBenchmarkScene.Build(runtime);
        using var loop = new WindowLoop(window, runtime);
        loop.RunFrames(warmupFrames);
        var seconds = new double[measuredFrames];
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = clock.Seconds;
            loop.RunFrames(1);
            seconds[i] = clock.Seconds - start;
        }

        Array.Sort(seconds);
        var median = seconds[seconds.Length / 2];
        var p95 = seconds[Math.Min(seconds.Length - 1, (int)Math.Ceiling(seconds.Length * 0.95) - 1)];
        return string.Create(CultureInfo.InvariantCulture, $"render_fps_median: {1 / median:F1}\nrender_frame_ms_p95: {p95 * 1000:F2}");
    }
}
