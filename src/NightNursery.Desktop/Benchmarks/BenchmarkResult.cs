/*
 * Carries EngineBenchmark's two figures to BenchmarkCatalog, which formats them.
 */
namespace NightNursery.Desktop.Benchmarks;

public sealed record BenchmarkResult(double MedianFrameMilliseconds, double AllocatedBytesPerFrame);
