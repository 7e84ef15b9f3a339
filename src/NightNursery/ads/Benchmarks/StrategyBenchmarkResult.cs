using System.Globalization;

namespace TarvoloGame;

/// <param name="HourMilliseconds">Real milliseconds one simulated hour of every strategy machine takes.</param>
/// <param name="AllocatedBytesPerUpdate">Bytes allocated per update in which nothing was shown or done.</param>
/// <param name="Requests">Platform requests the strategies made during the measured hour.</param>
public sealed record StrategyBenchmarkResult(double HourMilliseconds, double AllocatedBytesPerUpdate, long Requests)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"strategies_hour_ms: {HourMilliseconds:0.000}\nstrategies_alloc_bytes_per_update: {AllocatedBytesPerUpdate:0.###}\nstrategies_requests_per_hour: {Requests}");
}
