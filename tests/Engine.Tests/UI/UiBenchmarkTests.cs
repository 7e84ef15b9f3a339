/*
 * Runs the UI benchmark for 120 frames and checks its element count, its clicks and that frame
 * time was measured.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiBenchmarkTests
{
    [Fact]
    public void The_benchmark_lays_out_five_hundred_elements_and_its_clicks_land()
    {
        var result = UiBenchmark.Run(frames: 120, warmUpFrames: 0);

        Assert.Equal(UiWorkload.ElementCount, result.Elements);
        Assert.True(result.Clicks > 0);
        Assert.True(result.MedianFrameMs > 0d);
    }
}
