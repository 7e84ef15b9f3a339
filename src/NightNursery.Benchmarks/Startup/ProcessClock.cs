using System.Diagnostics;

namespace NightNursery.Benchmarks;

/// <summary>How long the process has been running, for figures that count the start of the program itself.</summary>
public static class ProcessClock
{
#pragma warning disable RS0030 // Measuring real time is what a benchmark is for.
    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
#pragma warning restore RS0030
}
