using TarvoloGame;

namespace NightNursery.Tests.Ads;

public sealed class StrategyBenchmarkTests
{
    [Fact]
    public void An_hour_of_the_benchmark_runs_every_strategy_and_its_quiet_updates_allocate_nothing()
    {
        var result = StrategyBenchmark.Run(warmUpHours: 0, measuredHours: 1);

        // Built-in items for a B user: about 70 timer ads, 120 icons, 30 banners (they wait while a level
        // is played) and the switch and normal interstitials of 30 levels, with their hides.
        Assert.InRange(result.Requests, 300, 1000);
        Assert.Equal(0d, result.AllocatedBytesPerUpdate);
    }
}
