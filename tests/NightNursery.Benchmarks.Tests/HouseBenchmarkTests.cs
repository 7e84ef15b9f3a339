/*
 * Runs the house benchmark for 30 measured frames in a real window and checks its figures and
 * scene counts against wide bounds.
 */
using Engine.Raylib.Tests.Windowing;

namespace NightNursery.Benchmarks.Tests;

[Collection(WindowCollection.Name)]
public class HouseBenchmarkTests
{
    [WindowFact]
    public void A_short_walk_draws_the_lit_house_and_times_its_frames()
    {
        var result = new HouseBenchmark(warmUpFrames: 5, measuredFrames: 30).Run();

        Assert.Equal(["house_fps_median", "house_frame_ms_p95", "house_lighting_uploads_per_frame"], result.Figures.Select(f => f.Name));
        var fps = result["house_fps_median"].Value;
        Assert.InRange(fps, 1, 100_000);
        // The median frame takes 1000 / fps ms, and the 95th percentile cannot be shorter: at 50
        // fps that is 20 ms, so at least 19.8 ms with the 1% tolerance.
        Assert.InRange(result["house_frame_ms_p95"].Value, (1000 / fps) * 0.99, 1000);
        // Every lamp of the house burns, so the walk is drawn under all of them.
        Assert.Equal(8, result.Counts["lamps_lit"]);
        Assert.True(result.Counts["lights"] >= 8, $"{result.Counts["lights"]} lights");
        Assert.True(result.Counts["renderers"] >= 100, $"{result.Counts["renderers"]} renderers");
    }
}
