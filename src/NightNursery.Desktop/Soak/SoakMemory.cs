namespace NightNursery.Desktop.Soak;

/// <summary>
/// The resident memory one game process reported, and how much it grew from its first hour to its
/// last (medians of each, so a passing collection does not decide it). A process that lived less than
/// two hours compares the first and the last third of its life instead.
/// </summary>
public sealed class SoakMemory
{
    private readonly List<(double T, long Rss)> _samples = [];

    public void Add(double seconds, long rss) => _samples.Add((seconds, rss));

    public long FirstRss => _samples.Count == 0 ? 0 : _samples[0].Rss;

    public long LastRss => _samples.Count == 0 ? 0 : _samples[^1].Rss;

    public double LifeSeconds => _samples.Count < 2 ? 0 : _samples[^1].T - _samples[0].T;

    public double WindowSeconds => LifeSeconds >= 7200 ? 3600 : LifeSeconds / 3;

    /// <summary>Percent growth; 0 with too few samples to tell.</summary>
    public double GrowthPercent() => GrowthPercent(0);

    /// <summary>
    /// Percent growth from the second hour to the last, for processes that lived three hours or more
    /// (0 otherwise): the first hour fills caches and compiles code once, which is no leak.
    /// </summary>
    public double GrowthAfterFirstHourPercent() => LifeSeconds >= 3 * 3600 ? GrowthPercent(3600) : 0;

    private double GrowthPercent(double skipSeconds)
    {
        if (_samples.Count < 6 || WindowSeconds <= 0)
        {
            return 0;
        }

        var start = _samples[0].T + skipSeconds;
        var end = _samples[^1].T;
        var first = Median(_samples.Where(s => s.T >= start && s.T <= start + WindowSeconds));
        var last = Median(_samples.Where(s => s.T >= end - WindowSeconds));
        return first <= 0 ? 0 : (last - first) * 100.0 / first;
    }

    private static double Median(IEnumerable<(double T, long Rss)> samples)
    {
        var sorted = samples.Select(s => (double)s.Rss).Order().ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
