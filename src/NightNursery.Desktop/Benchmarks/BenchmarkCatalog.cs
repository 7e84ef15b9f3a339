/*
 * Maps benchmark names to functions that run one and return its figures as text. Run looks the
 * name up and invokes only that entry; benchmarks whose result is a plain record go through a
 * private helper that formats it with the invariant culture, so decimals keep a point on every
 * machine.
 */
using System.Globalization;
using Engine.Physics;
using Engine.UI;
using Framework.Benchmarks;

namespace NightNursery.Desktop.Benchmarks;

/// <summary>The benchmarks `--benchmark NAME` can run; each prints its figures as "name: value" lines.</summary>
public static class BenchmarkCatalog
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive and fixes the order in which Names and the
    /// error message list them. The indexer syntax lets a repeated name replace the earlier entry
    /// without an exception.
    /// </summary>
    private static readonly SortedDictionary<string, Func<string>> Benchmarks = new(StringComparer.Ordinal)
    {
        [EngineBenchmark.Name] = RunEngine,
        ["framework"] = () => FrameworkBenchmark.Run().ToString(),
        ["physics"] = () => string.Join('\n', PhysicsBenchmark.Run().Lines()),
        ["ui"] = RunUi,
        [RenderBenchmark.Name] = () => RenderBenchmark.Run(),
        [TarvoloGame.StrategyBenchmark.Name] = () => TarvoloGame.StrategyBenchmark.Run().ToString(),
    };

    public static IEnumerable<string> Names => Benchmarks.Keys;

    /// <exception cref="CommandLineException">There is no benchmark of that name.</exception>
    public static string Run(string name) =>
        Benchmarks.TryGetValue(name, out var run)
            ? run()
            : throw new CommandLineException($"There is no benchmark named '{name}'; known benchmarks: {string.Join(", ", Names)}.");

    private static string RunEngine()
    {
        var result = EngineBenchmark.Run(EngineBenchmark.Settings.Standard);
        // Bytes per frame can be fractional: 3 bytes over 2000 frames is 0.0015, which this format
        // prints as 0.
        return string.Create(CultureInfo.InvariantCulture, $"engine_frame_ms_median: {result.MedianFrameMilliseconds:0.000}\nengine_alloc_bytes_per_frame: {result.AllocatedBytesPerFrame:0.#}");
    }

    private static string RunUi()
    {
        var result = UiBenchmark.Run();
        return string.Create(CultureInfo.InvariantCulture, $"ui_frame_ms_median: {result.MedianFrameMs:0.000}\nui_alloc_bytes_per_frame: {result.AllocatedBytesPerFrame}");
    }
}
