/*
 * Times AnimationWorkload.Step frame by frame after an untimed warm-up, and reports the median
 * time and the mean allocation. The same workload object runs through both phases, so measuring
 * starts from its warmed-up state.
 */
namespace NightNursery.Benchmarks;

/// <summary>Frame time and allocation of the <see cref="AnimationWorkload"/> over a number of frames.</summary>
public sealed class AnimationBenchmark(int frames = 2000, int warmUpFrames = 200) : IBenchmark
{
    public string Name => "animation";

    public string Workload => $"{frames:N0} frames of {AnimationWorkload.TweenCount} running tweens (values, rotations, colours, endless sequences, shakes) and {AnimationWorkload.PlayerCount} animation players switching states";

    public BenchmarkResult Run()
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(warmUpFrames);
        var workload = new AnimationWorkload();
        for (var i = 0; i < warmUpFrames; i++)
        {
            workload.Step();
        }

        // Signals also counts the warm-up, so its value here is subtracted at the end.
        var signalsBefore = workload.Signals;
        var frameMs = new double[frames];
        // Read after frameMs is allocated, so that array is not counted as the workload's; only
        // this thread's allocations are.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = WallClock.Now();
            workload.Step();
            frameMs[i] = WallClock.MillisecondsSince(start);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // The cast keeps fractions: 1,000 bytes over 2,000 frames give 0.5, not 0.
        return new BenchmarkResult(
            [
                new Figure("animation_frame_ms_median", Samples.Median(frameMs), "ms", "0.000"),
                new Figure("animation_alloc_bytes_per_frame", allocated / (double)frames, "bytes", "0.#"),
            ],
            new Dictionary<string, long> { ["running tweens"] = workload.RunningTweens, ["signals"] = workload.Signals - signalsBefore });
    }
}
