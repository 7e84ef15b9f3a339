using Engine.Raylib.Tests.Windowing;

namespace NightNursery.Benchmarks.Tests;

[Collection(WindowCollection.Name)]
public class RenderBenchmarkTests
{
    [WindowFact]
    public void A_short_run_draws_the_whole_scene_and_times_its_frames()
    {
        var result = new RenderBenchmark(warmUpFrames: 5, measuredFrames: 30).Run();

        Assert.Equal(["render_fps_median", "render_frame_ms_p95", "render_raw_fps_median", "render_overhead_ratio", "render_alloc_bytes_per_frame", "render_page_faults_per_frame", "render_lighting_uploads_per_frame"], result.Figures.Select(f => f.Name));
        var fps = result["render_fps_median"].Value;
        var p95 = result["render_frame_ms_p95"].Value;

        // Software rendering under a virtual display is slow but not frozen; the slow tail is no faster than the median frame.
        Assert.InRange(fps, 1, 100_000);
        Assert.InRange(p95, (1000 / fps) * 0.99, 1000);
        // The direct path draws the same picture, so neither can be orders of magnitude off the other.
        Assert.InRange(result["render_overhead_ratio"].Value, 0.1, 10);
        Assert.InRange(result["render_alloc_bytes_per_frame"].Value, 0, 1_000_000);
        Assert.True(result.Counts["renderers"] >= 1000, $"{result.Counts["renderers"]} renderers");
    }
}
