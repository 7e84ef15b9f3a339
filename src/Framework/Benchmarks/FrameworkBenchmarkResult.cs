namespace Framework.Benchmarks;

/// <summary>The figures of one run of <see cref="FrameworkBenchmark"/>.</summary>
public readonly record struct FrameworkBenchmarkResult(double EventsPerSecond, double AllocBytesPerEvent)
{
    public override string ToString() =>
        FormattableString.Invariant($"framework_events_per_s: {EventsPerSecond:0}\nframework_alloc_bytes_per_event: {AllocBytesPerEvent:0.##}");
}
