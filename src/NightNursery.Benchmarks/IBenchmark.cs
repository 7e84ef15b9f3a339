namespace NightNursery.Benchmarks;

/// <summary>
/// One benchmark that <c>--benchmark NAME</c> runs: a fixed workload, measured, reported as named figures.
/// A new one is a class implementing this and one line in <see cref="BenchmarkCatalog"/>.
/// </summary>
public interface IBenchmark
{
    /// <summary>The name on the command line, lower case ("physics", "switch-server").</summary>
    string Name { get; }

    /// <summary>The workload in one sentence, as the help and the README describe it.</summary>
    string Workload { get; }

    BenchmarkResult Run();
}
