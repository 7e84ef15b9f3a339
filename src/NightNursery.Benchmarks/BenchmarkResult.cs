namespace NightNursery.Benchmarks;

/// <summary>
/// What a benchmark run gives: its figures, printed one per line as "name: value", and the counts of what the
/// workload did (elements laid out, clicks landed, events delivered), which are not printed but show that the
/// work the figures time really ran.
/// </summary>
public sealed class BenchmarkResult
{
    public BenchmarkResult(IReadOnlyList<Figure> figures, IReadOnlyDictionary<string, long>? counts = null)
    {
        ArgumentNullException.ThrowIfNull(figures);
        if (figures.Count == 0 || figures.Select(f => f.Name).Distinct(StringComparer.Ordinal).Count() != figures.Count)
        {
            throw new ArgumentException("A result has at least one figure and no name twice.", nameof(figures));
        }

        Figures = figures;
        Counts = counts ?? new Dictionary<string, long>();
    }

    public IReadOnlyList<Figure> Figures { get; }

    public IReadOnlyDictionary<string, long> Counts { get; }

    /// <summary>The figure of that name; an error naming the known ones when there is none.</summary>
    public Figure this[string name] => Figures.FirstOrDefault(f => f.Name == name) is { Name: not null } figure
        ? figure
        : throw new KeyNotFoundException($"No figure '{name}'; the figures are {string.Join(", ", Figures.Select(f => f.Name))}.");

    public override string ToString() => string.Join('\n', Figures);
}
