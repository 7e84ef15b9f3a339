/*
 * Checks calls scheduled by method name on a behaviour: when they fire, what cancels them and
 * which names are refused. Each test starts its own engine, schedules calls on a Target and
 * advances time by stepping frames of 1/60 s. The calls run inside those frames and raise counters
 * on Target, which the test then reads. A count therefore depends on the number of steps and on
 * the time scale in force while they ran.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_fires_once_after_game_time_and_stands_still_while_paused()
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallLater(nameof(Target.Ping), 1f);
        Assert.True(target.IsCallPending(nameof(Target.Ping)));

        // 30 frames bring 0.5 s of game time, half the delay. The 600 paused frames add none, so
        // 31 more reach about 1.017 s, one frame past the due time to absorb rounding.
        engine.Step(30);
        Timing.TimeScale = 0f;
        engine.Step(600);
        Assert.Equal(0, target.Pings);
        Timing.TimeScale = 1f;
        engine.Step(31);
        Assert.Equal(1, target.Pings);
        Assert.False(target.IsCallPending(nameof(Target.Ping)));
        engine.Step(120);
        Assert.Equal(1, target.Pings);
    }

    /// <summary>
    /// In 60 frames a period of 0.25 s gives calls at 0, 0.25, 0.5 and 0.75 s, and perhaps one at 1
    /// s, hence the range. Zero, negative and tiny periods are accepted and come down to one call a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0f, 60)]
    [InlineData(-3f, 60)]
    [InlineData(0.001f, 60)]
    public void A_repeating_call_keeps_its_period_and_never_fires_twice_in_a_frame(float period, int expected)
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallRepeating(nameof(Target.Ping), 0f, period);
        engine.Step(60); // the first call fires in the first frame
        Assert.InRange(target.Pings, expected, expected + 1);
    }

    [Fact]
    public void Calls_are_cancelled_by_name_survive_disabling_and_end_with_destruction()
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallRepeating(nameof(Target.Ping), 0f, 0.1f);
        // Given as a string because nameof cannot reach a private method from here. Scheduling by
        // name does accept private methods, and cancelling Ping leaves this call alone.
        target.CallLater("Private", 0.05f);
        target.CancelCall(nameof(Target.Ping));
        engine.Step(10);
        Assert.Equal(0, target.Pings);
        Assert.Equal(1, target.PrivateCalls);

        target.CallRepeating(nameof(Target.Ping), 0f, 0.1f);
        target.Enabled = false;
        target.SceneObject.SetActive(false);
        engine.Step(9); // 0.15 s: fires at once and 0.1 s later
        Assert.Equal(2, target.Pings);

        target.SceneObject.SetActive(true);
        // Destruction completes at the end of the next frame, the tenth since scheduling. The
        // third call would be due after 0.2 s, about the twelfth frame, so the count stays at 2.
        target.SceneObject.Destroy();
        engine.Step(60);
        Assert.Equal(2, target.Pings);
        Assert.False(target.IsAnyCallPending);

        target.CallLater(nameof(Target.Ping), 0f); // too late: refused with a warning
        engine.Step();
        Assert.Equal(2, target.Pings);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_and_a_throwing_call_does_not_stop_the_others()
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallRepeating(nameof(Target.PingThenStop), 0f, 0f);
        // Scheduled ahead of Ping, so an escaping exception would keep Ping from running. The
        // throwing call stays scheduled and adds one failure in each of the five frames.
        target.CallRepeating(nameof(Target.Throw), 0f, 0f);
        target.CallRepeating(nameof(Target.Ping), 0f, 0f);
        engine.Step(5);
        Assert.Equal(1, target.StoppedPings);
        Assert.Equal(5, target.Pings);
        Assert.Equal(5, engine.Runtime.HookFailures.Count);
    }

    [Fact]
    public void An_unknown_method_name_is_refused_when_scheduling()
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("t").AddComponent<Target>();
        var error = Assert.Throws<ArgumentException>(() => target.CallLater("Pnig", 1f));
        Assert.Contains("'Pnig'", error.Message, StringComparison.Ordinal);
        // A method that takes a parameter is refused like an unknown name, and a refused call
        // leaves nothing pending.
        Assert.Throws<ArgumentException>(() => target.CallLater(nameof(Target.WithArgument), 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => target.CallLater(nameof(Target.Ping), float.NaN));
        Assert.False(target.IsAnyCallPending);
    }

    private sealed class Target : Behaviour
    {
        public int Pings { get; private set; }

        public int PrivateCalls { get; private set; }

        public int StoppedPings { get; private set; }

        public void Ping() => Pings++;

        public void PingThenStop()
        {
            StoppedPings++;
            CancelCall(nameof(PingThenStop));
        }

        public void Throw() => throw new InvalidOperationException("bad call");

        public void WithArgument(int value) => Pings += value;

        private void Private() => PrivateCalls++;
    }
}
