using System.Globalization;
using System.Text;

namespace NightNursery.Desktop.Soak;

/// <summary>What a soak found, as the driver prints it.</summary>
public sealed record SoakFigures
{
    public double GameHours { get; init; }

    /// <summary>Failures the frame caught, processes that died on an error and errors off the frame's threads.</summary>
    public int Exceptions { get; init; }

    /// <summary>Every line the game logged as an error, expected ones (a server that answers garbage) included.</summary>
    public int ErrorLogs { get; init; }

    public double RssGrowthPercent { get; init; }

    /// <summary>The same from the second hour on, for processes that lived three hours or more.</summary>
    public double RssGrowthAfterFirstHourPercent { get; init; }

    /// <summary>The game hours the memory figure compares: the first and the last of them.</summary>
    public double RssWindowHours { get; init; }

    public int LevelsCompleted { get; init; }

    public int LevelsPlayed { get; init; }

    public int Restarts { get; init; }

    /// <summary>Restarts (and the end) at which a store did not read back as last saved or a file did not parse.</summary>
    public int StateLost { get; init; }

    public int Saves { get; init; }

    public double WallSeconds { get; init; }

    public string Format()
    {
        var text = new StringBuilder();
        void Line(string name, string value) => text.Append(name).Append(": ").Append(value).Append('\n');
        Line("soak_game_hours", GameHours.ToString("0.###", CultureInfo.InvariantCulture));
        Line("soak_exceptions", Exceptions.ToString(CultureInfo.InvariantCulture));
        Line("soak_rss_growth_pct", RssGrowthPercent.ToString("0.##", CultureInfo.InvariantCulture));
        Line("soak_levels_completed", LevelsCompleted.ToString(CultureInfo.InvariantCulture));
        Line("soak_restarts", Restarts.ToString(CultureInfo.InvariantCulture));
        Line("soak_state_lost", StateLost.ToString(CultureInfo.InvariantCulture));
        Line("soak_levels_played", LevelsPlayed.ToString(CultureInfo.InvariantCulture));
        Line("soak_saves", Saves.ToString(CultureInfo.InvariantCulture));
        Line("soak_error_logs", ErrorLogs.ToString(CultureInfo.InvariantCulture));
        Line("soak_rss_growth_after_first_hour_pct", RssGrowthAfterFirstHourPercent.ToString("0.##", CultureInfo.InvariantCulture));
        Line("soak_rss_window_hours", RssWindowHours.ToString("0.###", CultureInfo.InvariantCulture));
        Line("soak_wall_s", WallSeconds.ToString("0", CultureInfo.InvariantCulture));
        Line("soak_speedup", (WallSeconds > 0 ? GameHours * 3600 / WallSeconds : 0).ToString("0", CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
