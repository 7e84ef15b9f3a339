/*
 * Runs the animation benchmark briefly and checks that its measured frames allocate nothing while
 * its tweens keep running and signals outnumber the players; no speed limit is set.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationBenchmarkTests
{
    [Fact]
    public void The_benchmark_runs_the_whole_workload_without_allocating()
    {
        AnimationBenchmarkResult result = AnimationBenchmark.Run(frames: 300, warmUpFrames: 60);

        Assert.Equal(0L, result.AllocatedBytesPerFrame);
        Assert.Equal(AnimationWorkload.TweenCount, result.RunningTweens);
        Assert.True(result.Signals > AnimationWorkload.PlayerCount);
        Assert.True(result.MedianFrameMs >= 0d);
    }
}
