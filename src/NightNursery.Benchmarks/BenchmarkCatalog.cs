namespace NightNursery.Benchmarks;

/// <summary>The benchmarks <c>--benchmark NAME</c> can run, each at the size its figures are quoted for.</summary>
public static class BenchmarkCatalog
{
    /// <summary>One line per benchmark.</summary>
    private static readonly IBenchmark[] Benchmarks =
    [
        new EngineBenchmark(),
        new FrameworkBenchmark(),
        new PhysicsBenchmark(),
        new UiBenchmark(),
        new AnimationBenchmark(),
        new RenderBenchmark(),
        new HouseBenchmark(),
        new StrategiesBenchmark(),
        new SwitchServerBenchmark(),
        new StartupBenchmark(),
        new ControllerBenchmark(),
    ];

    public static IReadOnlyList<IBenchmark> All => Benchmarks;

    public static IEnumerable<string> Names => Benchmarks.Select(b => b.Name).Order(StringComparer.Ordinal);

    /// <summary>The benchmark of that name, or null.</summary>
    public static IBenchmark? Find(string name) => Array.Find(Benchmarks, b => b.Name == name);
}
