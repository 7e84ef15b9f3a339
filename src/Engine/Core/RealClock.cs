using System.Diagnostics;

namespace Engine.Core;

/// <summary>The machine's clocks. This is the one place that may read them.</summary>
public sealed class RealClock : IClock
{
#pragma warning disable RS0030 // The real clock is the engine's only reader of the wall clock and the stopwatch.
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => (Stopwatch.GetTimestamp() - _start) / (double)Stopwatch.Frequency;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}
