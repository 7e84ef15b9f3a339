/*
 * Condenses a finished simulation's timeline into figures and prints them as a text report. Of is
 * the entry point: it filters the shows, groups them once by hour, strategy and kind and once by
 * strategy alone, and derives the ad-free spans from the state events. The private constructor
 * then stores the lists beside the result they came from. Format only lays out what Of computed,
 * so the grouping rules live in one place.
 */
using System.Globalization;
using System.Text;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The figures of a simulation an operator tunes by: shows per hour, strategy and kind, clickable shares, waits, ad-free periods.</summary>
public sealed class SimulationSummary
{
    private SimulationSummary(IReadOnlyList<SimulationSummaryRow> rows, IReadOnlyList<SimulationWaits> waits, IReadOnlyList<(double Start, double End, string State)> noAds, SimulationResult result)
    {
        Rows = rows;
        Waits = waits;
        NoAdsPeriods = noAds;
        Result = result;
    }

    /// <summary>One row per hour, strategy and kind, in that order.</summary>
    public IReadOnlyList<SimulationSummaryRow> Rows { get; }

    /// <summary>Per strategy, the game seconds between one show and the next.</summary>
    public IReadOnlyList<SimulationWaits> Waits { get; }

    /// <summary>Game-time spans the user was ad-free, with the state's name; an open span ends at the run's end.</summary>
    public IReadOnlyList<(double Start, double End, string State)> NoAdsPeriods { get; }

    public SimulationResult Result { get; }

    public static SimulationSummary Of(SimulationResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var shows = result.Timeline.Where(e => e.IsShow).ToList();
        // The cast truncates, so a show at 3599.9 s falls in hour 0 and one at 3600 s in hour 1;
        // Format prints these as 1 and 2. A show without a kind is grouped under NONE, and an
        // unknown clickable flag (null) counts as not clickable.
        var rows = shows
            .GroupBy(e => (Hour: (int)(e.Time / 3600), e.Strategy, Kind: e.Ad ?? StrategyAdType.NONE))
            .OrderBy(g => g.Key.Hour).ThenBy(g => g.Key.Strategy).ThenBy(g => g.Key.Kind)
            .Select(g => new SimulationSummaryRow(g.Key.Hour, g.Key.Strategy, g.Key.Kind, g.Count(), g.Count(e => e.Clickable == true)))
            .ToList();
        // Waits span the kinds of a strategy, so a banner followed by a native banner gives one
        // gap. GroupBy keeps timeline order, which the gap calculation needs.
        var waits = shows
            .GroupBy(e => e.Strategy)
            .OrderBy(g => g.Key)
            .Select(g => SimulationWaits.Of(g.Key, g.Select(e => e.Time).ToList()))
            .ToList();
        return new SimulationSummary(rows, waits, NoAdsSpans(result), result);
    }

    public string Format()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Simulated {Result.Hours:0.##} h of game time, {(Result.White ? "white" : "B")} user");
        text.AppendLine();
        text.AppendLine("hour  strategy      kind          shows  clickable");
        foreach (var row in Rows)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{row.Hour + 1,4}  {row.Strategy,-12}  {row.Kind,-12}  {row.Shows,5}  {row.ClickableShare,8:P0}");
        }

        if (Rows.Count == 0)
        {
            text.AppendLine("      (no ad was shown)");
        }

        text.AppendLine();
        text.AppendLine("strategy      waits between shows (game s): min  median  max");
        foreach (var wait in Waits)
        {
            // A strategy gets an entry only if it showed something, so a count of 0 gaps means
            // exactly one show.
            text.AppendLine(wait.Count == 0
                ? $"{wait.Strategy,-12}  (one show)"
                : string.Create(CultureInfo.InvariantCulture, $"{wait.Strategy,-12}  {wait.Min,37:0.0}  {wait.Median,6:0.0}  {wait.Max,5:0.0}"));
        }

        text.AppendLine();
        text.AppendLine("no-ads periods (game s):");
        foreach (var (start, end, state) in NoAdsPeriods)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"  {state,-5} {start,9:0.0} .. {end,9:0.0}  ({(end - start) / 60:0.0} min)");
        }

        if (NoAdsPeriods.Count == 0)
        {
            text.AppendLine("  none");
        }

        return text.ToString();
    }

    /// <summary>
    /// Each state event closes the open span and, unless it says None, opens the next. Half at 600,
    /// Full at 900 and None at 1500 give (600, 900, Half) and (900, 1500, Full).
    /// </summary>
    private static List<(double, double, string)> NoAdsSpans(SimulationResult result)
    {
        var spans = new List<(double, double, string)>();
        double? start = null;
        var state = nameof(NoAdsStateTv.None);
        foreach (var entry in result.Timeline.Where(e => e.Event == "no_ads_state"))
        {
            if (start is { } from)
            {
                // Must run before state is overwritten, because the span being closed belongs to
                // the previous state.
                spans.Add((from, entry.Time, state));
            }

            state = entry.Value ?? nameof(NoAdsStateTv.None);
            start = state == nameof(NoAdsStateTv.None) ? null : entry.Time;
        }

        if (start is { } open)
        {
            // No event closed the last span, so the run's length does: a 2 h run ends it at 7200.
            spans.Add((open, result.Hours * 3600, state));
        }

        return spans;
    }
}
