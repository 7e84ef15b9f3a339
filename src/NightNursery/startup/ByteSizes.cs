/*
 * Formats a byte count by repeated division by 1024, with invariant culture.
 */
using System.Globalization;

namespace TarvoloGame;

/// <summary>Byte counts as a player reads them: "1023 Bytes", "1.50 KB", up to exabytes.</summary>
public static class ByteSizes
{
    private static readonly string[] Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

    public static string Format(long bytes)
    {
        if (bytes < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", bytes);
        }

        // Units starts at KB, so unit starts at -1; the guard above ensures one division. 1536
        // becomes 1.5 at index 0: "1.50 KB".
        var value = (double)bytes;
        var unit = -1;
        while (value >= 1024 && unit < Units.Length - 1)
        {
            value /= 1024;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, Units[unit]);
    }
}
