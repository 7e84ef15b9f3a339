using TarvoloGame;

namespace NightNursery.Tests.Ads;

public sealed class StrategyBenchmarkTests
{
    [Fact]
    public void An_hour_of_the_benchmark_runs_every_strategy_and_its_quiet_updates_allocate_no_object()
    {
        var result = StrategyBenchmark.Run(warmUpHours: 0, measuredHours: 1);

        // Built-in items for a B user: about 70 timer ads, 120 icons, 30 banners (they wait while a level
        // is played) and the switch and normal interstitials of 30 levels, with their hides.
        Assert.InRange(result.Requests, 300, 1000);

        // The benchmark itself prints 0. Beside other tests running in parallel the runtime may make a
        // few one-off allocations of its own; anything the strategies allocated per update would be at
        // least one small object (24 bytes) each time.
        Assert.InRange(result.AllocatedBytesPerUpdate, 0d, 1d);
    }
}
