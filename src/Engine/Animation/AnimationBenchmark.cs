using System.Diagnostics;

namespace Engine.Animation;

/// <summary>Frame time and allocation of the <see cref="AnimationWorkload"/> over a number of frames.</summary>
public static class AnimationBenchmark
{
    public static AnimationBenchmarkResult Run(int frames = 2000, int warmUpFrames = 200)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(warmUpFrames);
        var workload = new AnimationWorkload();
        for (int i = 0; i < warmUpFrames; i++)
        {
            workload.Step();
        }

        var frameMs = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            // A benchmark measures real elapsed time; nothing in the engine's own time depends on it.
#pragma warning disable RS0030
            long start = Stopwatch.GetTimestamp();
            workload.Step();
            frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
#pragma warning restore RS0030
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(frameMs);
        double median = frames % 2 == 1 ? frameMs[frames / 2] : (frameMs[frames / 2 - 1] + frameMs[frames / 2]) / 2d;
        return new AnimationBenchmarkResult(median, allocated / frames, workload.RunningTweens, workload.Signals);
    }
}
