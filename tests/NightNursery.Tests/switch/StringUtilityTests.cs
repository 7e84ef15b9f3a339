/*
 * Checks that StringUtility.FormatTime drops the fraction of a second instead of rounding, and
 * gives zero for negative and NaN input. For example, 3725.9 is 3600 + 2 × 60 + 5.9, so 01:02:05.
 */
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public class StringUtilityTests
{
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(59.999f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    [InlineData(-3f, "00:00:00")]
    [InlineData(float.NaN, "00:00:00")]
    [InlineData(float.NegativeInfinity, "00:00:00")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(360000f, "100:00:00")]
    public void Formats_whole_hours_minutes_and_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, StringUtility.FormatTime(seconds));
    }

    [Fact]
    public void Absurdly_long_times_still_format()
    {
        // Only the shape is pinned: hours may grow past two digits, while minutes and seconds stay
        // below 60.
        Assert.Matches("^[0-9]{2,}:[0-5][0-9]:[0-5][0-9]$", StringUtility.FormatTime(float.MaxValue));
        Assert.Matches("^[0-9]{2,}:[0-5][0-9]:[0-5][0-9]$", StringUtility.FormatTime(float.PositiveInfinity));
    }
}
