namespace NightNursery.Benchmarks;

/// <summary>
/// Real elapsed time, for measuring. The engine's own time never comes from here: everything it does runs on
/// its clock, and only a benchmark asks how long that took on this machine.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // Measuring real time is what a benchmark is for.
    public static long Now() => System.Diagnostics.Stopwatch.GetTimestamp();

    public static double MillisecondsSince(long start) => System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    public static double MillisecondsBetween(long start, long end) => (end - start) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
#pragma warning restore RS0030
}
