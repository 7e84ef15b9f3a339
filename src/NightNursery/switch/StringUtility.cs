using System.Globalization;

namespace TarvoloGame;

/// <summary>Text helpers of the operations layer's displays.</summary>
public static class StringUtility
{
    /// <summary>
    /// Formats a remaining time as hours:minutes:seconds, each at least two digits. Fractions are
    /// dropped, not rounded, so a countdown never shows a second it has not reached; negative and
    /// undefined times show as zero.
    /// </summary>
    public static string FormatTime(float seconds)
    {
        // Beyond this a whole count of seconds no longer fits; clamping keeps an absurd value displayable.
        const double largestWholeSeconds = 9.2e18;
        var whole = float.IsNaN(seconds) || seconds <= 0 ? 0L : (long)Math.Floor(Math.Min(seconds, largestWholeSeconds));
        var hours = whole / 3600;
        var minutes = whole % 3600 / 60;
        var rest = whole % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, rest);
    }
}
