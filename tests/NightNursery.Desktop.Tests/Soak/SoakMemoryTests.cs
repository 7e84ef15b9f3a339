/*
 * Feeds SoakMemory made-up resident sizes, one a minute, and checks the growth figures it derives
 * from medians.
 */
using NightNursery.Desktop.Soak;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakMemoryTests
{
    // Samples every minute: the start-up ramp and a passing collection must not decide the figure, a steady climb must.
    [Theory]
    [InlineData(3, 0, 0, 1, 0)]
    [InlineData(3, 10, 0, 1, 10)]
    [InlineData(3, 0, 50, 1, 0)]
    [InlineData(1.5, 6, 0, 0.5, 6)]
    public void Growth_compares_the_median_of_the_first_hour_with_the_last(double hours, double climbPercent, double spikePercent, double windowHours, double expected)
    {
        var memory = new SoakMemory();
        var minutes = (int)(hours * 60);
        for (var minute = 0; minute <= minutes; minute++)
        {
            // The first three minutes are at half size to imitate start-up; so few samples cannot
            // move the median of the window.
            var rss = minute < 3 ? 50e6 : 100e6;
            // Only the last window is raised: with 3 hours and 10 percent, minutes 120 to 180 hold
            // 110 MB against 100 MB before.
            rss *= minute >= minutes - (windowHours * 60) ? 1 + (climbPercent / 100) : 1;
            rss *= minute % 17 == 0 && minute > 0 ? 1 + (spikePercent / 100) : 1;
            memory.Add(minute * 60, (long)rss);
        }

        Assert.Equal(expected, memory.GrowthPercent(), 3);
        Assert.Equal(windowHours, memory.WindowSeconds / 3600, 3);
    }

    [Fact]
    public void A_first_hour_spent_warming_up_is_told_apart_from_growth_that_goes_on()
    {
        var warming = new SoakMemory();
        var leaking = new SoakMemory();
        for (var minute = 0; minute <= 5 * 60; minute++)
        {
            warming.Add(minute * 60, minute < 40 ? 90_000_000 : 100_000_000);
            leaking.Add(minute * 60, 100_000_000 + (minute * 100_000L));
        }

        // The first hour's median is 90 MB, as 40 of its samples are that low, and 100 / 90 is a
        // rise of 11.111 percent.
        Assert.Equal((11.111, 0), (Math.Round(warming.GrowthPercent(), 3), warming.GrowthAfterFirstHourPercent()));
        // The leak climbs from 106 MB at minute 60 to 130 MB at minute 300, about 22.6 percent end
        // to end.
        Assert.InRange(leaking.GrowthAfterFirstHourPercent(), 15, 25);
    }
}
