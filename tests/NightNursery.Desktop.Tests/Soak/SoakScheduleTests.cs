/*
 * Checks the fault and kill plans that SoakSchedule.Create draws from a seed and a length in
 * seconds. Schedules are compared through their Describe text, and the method names used by host
 * faults are compared with those a real AndroidHostStandIn offers.
 */
using DesktopHost.Android;
using Engine.Hosting;
using NightNursery.Desktop.Soak;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakScheduleTests
{
    [Theory]
    [InlineData(0.05, 8, 3)]
    [InlineData(24, 144, 19)]
    public void A_seed_gives_the_same_schedule_every_time_with_kills_after_the_first_level_and_the_first_quarter(double hours, int faults, int kills)
    {
        var seconds = hours * 3600;
        var schedule = SoakSchedule.Create(42, seconds);

        Assert.Equal(schedule.Describe(), SoakSchedule.Create(42, seconds).Describe());
        Assert.NotEqual(schedule.Describe(), SoakSchedule.Create(43, seconds).Describe());
        Assert.Equal((faults, kills), (schedule.Faults.Count, schedule.Kills.Count));
        // The first kill is checked apart because its value, 0, lies outside the range the others
        // must keep: for 24 hours that is 21,600 to 86,400 seconds.
        Assert.Equal(0, schedule.Kills[0]);
        Assert.All(schedule.Kills.Skip(1), k => Assert.InRange(k, seconds / 4, seconds));
        Assert.Equal(schedule.Kills.Order(), schedule.Kills);
        Assert.All(schedule.Faults, f => Assert.InRange(f.Start, 0, seconds));
        Assert.StartsWith("soak_seed: 42\n", schedule.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_schedule_has_every_kind_of_fault_and_real_host_methods()
    {
        var schedule = SoakSchedule.Create(7, 24 * 3600);
        using var runner = new HeadlessRunner();
        var host = new AndroidHostStandIn(runner.Runtime, new HostSettings(), new InstantPresenter(), new HostLog());
        var methods = host.Methods.Select(m => m.Method).ToHashSet();

        // Set equality demands that each fault kind turns up at least once for this seed and
        // length.
        Assert.Equal(Enum.GetValues<SoakFaultKind>().ToHashSet(), schedule.Faults.Select(f => f.Kind).ToHashSet());
        // The first argument is the superset: a fault naming a method the host lacks would disturb
        // nothing.
        Assert.Subset(methods, SoakSchedule.HostMethods.ToHashSet());
        Assert.All(schedule.Faults.Where(f => f.Kind == SoakFaultKind.SwitchSlow), f => Assert.InRange(f.Length, 1, 120));
    }
}
