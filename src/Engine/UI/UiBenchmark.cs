using System.Diagnostics;
using Engine.Animation;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Frames of the <see cref="UiWorkload"/> (500 elements in layout groups, with the runtime's whole frame around
/// them) together with the <see cref="AnimationWorkload"/> (200 tweens, 20 animation players): the median frame
/// time and the bytes allocated per frame.
/// </summary>
public static class UiBenchmark
{
    public static UiBenchmarkResult Run(int frames = 2000, int warmUpFrames = 200)
    {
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

            var frameMs = new double[frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                // A benchmark measures real elapsed time; nothing in the engine's own time depends on it.
#pragma warning disable RS0030
                var start = Stopwatch.GetTimestamp();
                ui.Step();
                animation.Step();
                frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
#pragma warning restore RS0030
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Array.Sort(frameMs);
            var median = frames % 2 == 1 ? frameMs[frames / 2] : (frameMs[(frames / 2) - 1] + frameMs[frames / 2]) / 2d;
            return new UiBenchmarkResult(median, allocated / frames, ui.Elements, ui.Clicks);
        }
        finally
        {
            Log.ConsoleEnabled = wasEchoing;
        }
    }
}
