/*
 * Turns a finished simulation into a PNG. Save builds one plot: it shades levels and ad-free
 * periods, adds one marker series per ad kind, fixes the axes and writes the image. Timeline times
 * are in seconds and are divided by 3600 on their way into the plot, so the x axis is in hours.
 * The position of a strategy in Lanes is both its height in the plot and the place of its tick
 * label.
 */
using ScottPlot;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Desktop;

/// <summary>
/// Draws a simulation as one lane per strategy with a mark per show coloured by kind, levels shaded
/// grey and ad-free periods green, because a day is easier to look at than to read.
/// </summary>
public static class TimelinePlot
{
    private const string FontName = "Night Nursery";

    /// <summary>
    /// The index is the y position, so TIMER lies at 0 and NONE at 4. NONE must stay last, because
    /// LaneOf puts a strategy that is not listed here into the last lane, which is labelled
    /// "player".
    /// </summary>
    private static readonly StrategyType[] Lanes =
        [StrategyType.TIMER, StrategyType.SWITCH, StrategyType.BANNER, StrategyType.ICON, StrategyType.NONE];

    private static readonly (StrategyAdType Kind, string Hex)[] KindColours =
    [
        (StrategyAdType.INS, "#d1495b"),
        (StrategyAdType.NATIVE_INS, "#edae49"),
        (StrategyAdType.REWARD, "#00798c"),
        (StrategyAdType.BAN, "#30638e"),
        (StrategyAdType.NATIVE_BAN, "#8e6c8a"),
        (StrategyAdType.ICON, "#6a994e"),
    ];

    public static void Save(SimulationResult result, string path, int width = 1600, int height = 600)
    {
        ArgumentNullException.ThrowIfNull(result);
        using var plot = new Plot();
        UseGameFont(plot);
        var hours = result.Hours;
        // Shading is added before the markers, so that the markers are drawn on top of it.
        ShadeLevels(plot, result, hours);
        ShadeNoAds(plot, result);
        var shows = result.Timeline.Where(e => e.IsShow).ToList();
        foreach (var (kind, hex) in KindColours.Concat(Others(shows)))
        {
            // A show without an ad kind counts as NONE. Others makes the same substitution, so
            // such a show still gets a series.
            var ofKind = shows.Where(e => (e.Ad ?? StrategyAdType.NONE) == kind).ToList();
            // A kind that never occurred adds no series and so takes no room in the legend.
            if (ofKind.Count == 0)
            {
                continue;
            }

            var xs = ofKind.Select(e => e.Time / 3600).ToArray();
            var ys = ofKind.Select(e => (double)LaneOf(e.Strategy)).ToArray();
            var marks = plot.Add.Markers(xs, ys, MarkerShape.VerticalBar, 14, Color.FromHex(hex));
            marks.LegendText = kind.ToString();
        }

        plot.Axes.Left.SetTicks([.. Lanes.Select((_, i) => (double)i)], [.. Lanes.Select(l => l == StrategyType.NONE ? "player" : l.ToString())]);
        // With five lanes y runs from -0.7 to 4.7, which leaves the same margin below lane 0 and
        // above lane 4.
        plot.Axes.SetLimits(0, hours, -0.7, Lanes.Length - 0.3);
        plot.Title($"Ad timeline, {hours:0.##} h, {(result.White ? "white" : "B")} user ({shows.Count} shows)");
        plot.XLabel("game hours (grey: in a level, green: ad-free)");
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(path, width, height);
    }

    /// <summary>
    /// Finds the kinds that occur in the shows but have no entry in KindColours. They share one
    /// grey, so their legend text is what tells them apart.
    /// </summary>
    private static IEnumerable<(StrategyAdType, string)> Others(List<TimelineEntry> shows) =>
        shows.Select(e => e.Ad ?? StrategyAdType.NONE).Distinct().Where(k => KindColours.All(c => c.Kind != k)).Select(k => (k, "#555555"));

    private static int LaneOf(StrategyType strategy)
    {
        var lane = Array.IndexOf(Lanes, strategy);
        return lane < 0 ? Lanes.Length - 1 : lane;
    }

    private static void ShadeLevels(Plot plot, SimulationResult result, double hours)
    {
        // Holds the start of the level now open, or null between levels. An end without a start is
        // ignored, and a second start before an end replaces the first.
        double? start = null;
        foreach (var entry in result.Timeline.Where(e => e.Event is "level_start" or "level_end"))
        {
            if (entry.Event == "level_start")
            {
                start = entry.Time;
            }
            else if (start is { } from)
            {
                Span(plot, from / 3600, entry.Time / 3600, Color.FromHex("#000000").WithAlpha(0.07));
                start = null;
            }
        }

        // A level still open when the timeline ends is shaded to the end of the run: a start at
        // 5400 s in a 2 h run gives a span from 1.5 to 2.
        if (start is { } open)
        {
            Span(plot, open / 3600, hours, Color.FromHex("#000000").WithAlpha(0.07));
        }
    }

    private static void ShadeNoAds(Plot plot, SimulationResult result)
    {
        foreach (var (start, end, _) in SimulationSummary.Of(result).NoAdsPeriods)
        {
            Span(plot, start / 3600, end / 3600, Color.FromHex("#3bb273").WithAlpha(0.25));
        }
    }

    private static void Span(Plot plot, double from, double to, Color colour)
    {
        var span = plot.Add.HorizontalSpan(from, to);
        span.FillStyle.Color = colour;
        span.LineStyle.Width = 0;
    }

    /// <summary>The game's own font, so the picture looks the same on every machine.</summary>
    private static void UseGameFont(Plot plot)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "FontMain-CN.ttf");
        // Without the font file the plot keeps the library's default font, and the picture is
        // still written.
        if (!File.Exists(file))
        {
            return;
        }

        Fonts.AddFontFile(FontName, file);
        plot.Font.Set(FontName);
    }
}
