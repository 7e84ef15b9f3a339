namespace TarvoloGame;

/// <param name="HourMilliseconds">Real milliseconds one simulated hour of every strategy machine takes (the median of the measured hours).</param>
/// <param name="AllocatedBytesPerUpdate">Bytes allocated per update in which nothing was shown or done.</param>
/// <param name="Requests">Platform requests the strategies made per measured hour.</param>
public sealed record StrategyBenchmarkResult(double HourMilliseconds, double AllocatedBytesPerUpdate, long Requests);
