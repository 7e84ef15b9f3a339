/*
 * Steps a UI workload and an animation workload together on the calling thread, first unmeasured
 * to get past first-time costs, then with each frame timed and the thread's allocations summed.
 * Samples turns the frame times into the median. Log echo is off for the whole run and put back
 * even if a step throws.
 */
using Engine.Diagnostics;

namespace NightNursery.Benchmarks;

/// <summary>
/// Frames of the <see cref="UiWorkload"/> (500 elements in layout groups, with the runtime's whole frame around
/// them) together with the <see cref="AnimationWorkload"/> (200 tweens, 20 animation players): the median frame
/// time and the bytes allocated per frame.
/// </summary>
public sealed class UiBenchmark(int frames = 2000, int warmUpFrames = 200) : IBenchmark
{
    public string Name => "ui";

    public string Workload => $"{frames:N0} headless frames of a screen of {UiWorkload.ElementCount} UI elements in nested layout groups (the pointer sweeping and clicking, rows switching on and off, a label rewritten every frame) with {AnimationWorkload.TweenCount} running tweens and {AnimationWorkload.PlayerCount} animation players";

    public BenchmarkResult Run()
    {
        // At least one frame is needed: the median rejects an empty set and the allocation figure
        // divides by this count. Zero warm-up frames are allowed.
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(warmUpFrames);
        var wasEchoing = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var ui = new UiWorkload();
            var animation = new AnimationWorkload();
            for (var i = 0; i < warmUpFrames; i++)
            {
                ui.Step();
                animation.Step();
            }

            // Clicks made while warming up are subtracted, so the count covers the measured frames
            // only.
            var clicksBefore = ui.Clicks;
            // Allocated before the byte counter is read, so that the array itself is not charged
            // to the frames.
            var frameMs = new double[frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var start = WallClock.Now();
                ui.Step();
                animation.Step();
                frameMs[i] = WallClock.MillisecondsSince(start);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            return new BenchmarkResult(
                [
                    new Figure("ui_frame_ms_median", Samples.Median(frameMs), "ms", "0.000"),
                    new Figure("ui_alloc_bytes_per_frame", allocated / frames, "bytes", "0"),
                ],
                new Dictionary<string, long> { ["elements"] = ui.Elements, ["clicks"] = ui.Clicks - clicksBefore });
        }
        finally
        {
            Log.ConsoleEnabled = wasEchoing;
        }
    }
}
