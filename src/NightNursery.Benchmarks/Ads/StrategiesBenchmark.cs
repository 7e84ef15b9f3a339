/*
 * Adapts StrategyBenchmark, which does the measuring, to IBenchmark: Run passes on both hour
 * counts and turns the result into two figures and one count. Workload is built from the same two
 * values, so the text matches the run.
 */
using TarvoloGame;

namespace NightNursery.Benchmarks;

/// <summary>Every strategy machine of a B user for simulated hours; the workload lives with the ad engine.</summary>
public sealed class StrategiesBenchmark(int warmUpHours = StrategyBenchmark.WarmUpHours, int measuredHours = StrategyBenchmark.MeasuredHours) : IBenchmark
{
    public string Name => StrategyBenchmark.Name;

    public string Workload =>
        $"every strategy machine of a B user at 60 updates a second with a scripted player, {warmUpHours} simulated hours warming up and the median of {measuredHours} measured";

    public BenchmarkResult Run()
    {
        var result = StrategyBenchmark.Run(warmUpHours, measuredHours);
        // Requests goes into the counts, not the figures, as evidence that the machines did some
        // work.
        return new BenchmarkResult(
            [
                new Figure("strategies_hour_ms", result.HourMilliseconds, "milliseconds of real time per simulated hour", "0.000"),
                new Figure("strategies_alloc_bytes_per_update", result.AllocatedBytesPerUpdate, "bytes allocated per update", "0.###"),
            ],
            new Dictionary<string, long> { ["requests"] = result.Requests });
    }
}
