using Engine.Content;
using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.UI;
using Engine.Raylib.Windowing;
using Engine.Rendering;

namespace NightNursery.Benchmarks;

/// <summary>
/// Frame rate of the benchmark scene in a 1280x720 window without vsync: the median over a few
/// hundred frames after a warm-up, and the 95th percentile of the frame time. Frames are timed on
/// the engine's real clock. Each of our frames is followed by the same picture drawn straight through
/// raylib, so both meet the same machine; their ratio is what this engine costs on top of raylib, and
/// the managed bytes our frames allocate on their own thread should be none (other threads, such as
/// the runtime's background compiler, are not the frame's doing; warm-up lasts until the compiler is quiet). Without a display it throws
/// <see cref="WindowUnavailableException"/>.
/// </summary>
public sealed class RenderBenchmark(int warmUpFrames = 60, int measuredFrames = 300) : IBenchmark
{
    public string Name => "render";

    public string Workload => "1,000 lit primitives (900 static, 100 moving), 4 lamps and a canvas of 100 UI elements drawn in a 1280x720 window, alternating with the same drawn by raylib directly";

    public BenchmarkResult Run()
    {
        using var window = GameWindow.Open(new WindowSettings { VerticalSync = false, Resizable = false });
        var clock = new RealClock();
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock });
        using var current = runtime.MakeCurrent();
        RenderBenchmarkScene.Build(runtime);
        var content = ContentFolder.NextToApplication();
        using var loop = new WindowLoop(window, runtime, content);
        var world = RenderingWorld.Of(runtime);
        loop.RunFrames(1);
        using var direct = new DirectRenderer(world, content.Resolve(RaylibFontSource.MainFontPath)
            ?? throw new InvalidOperationException($"the main font {RaylibFontSource.MainFontPath} is not in {content.Root}"));
        var warmedUp = JitSettling.WarmUp(warmUpFrames, _ =>
        {
            loop.RunFrames(1);
            direct.DrawFrame(runtime.Time.Time);
        });
        var uploadsBefore = loop.Renderer.World.LightingUploads;

        var ours = new double[measuredFrames];
        var raw = new double[measuredFrames];
        long allocated = 0;
        double faults = 0;
        for (var i = 0; i < measuredFrames; i++)
        {
            var faultsBefore = PageFaults.Minor();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = clock.Seconds;
            loop.RunFrames(1);
            var drawn = clock.Seconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            faults += PageFaults.Minor() - faultsBefore;
            direct.DrawFrame(runtime.Time.Time);
            ours[i] = drawn - start;
            raw[i] = clock.Seconds - drawn;
        }

        var uploads = loop.Renderer.World.LightingUploads - uploadsBefore;
        var fps = 1 / Samples.Median(ours);
        var rawFps = 1 / Samples.Median(raw);
        return new BenchmarkResult(
            [
                new Figure("render_fps_median", fps, "frames/s", "F1"),
                new Figure("render_frame_ms_p95", Samples.Percentile(ours, 0.95) * 1000, "ms", "F2"),
                new Figure("render_raw_fps_median", rawFps, "frames/s", "F1"),
                new Figure("render_overhead_ratio", rawFps / fps, "ratio", "F3"),
                new Figure("render_alloc_bytes_per_frame", (double)allocated / measuredFrames, "B", "F1"),
                new Figure("render_page_faults_per_frame", faults / measuredFrames, "faults", "F1"),
                new Figure("render_lighting_uploads_per_frame", (double)uploads / measuredFrames, "uniforms", "F1"),
            ],
            new Dictionary<string, long> { ["renderers"] = world.Renderers.Count, ["frames"] = measuredFrames, ["warm_up_frames"] = warmedUp });
    }
}
