/*
 * Steps a headless runtime holding one behaviour that throws at each update and one that only
 * counts. It checks that the failure is logged in full, that the player's notice is a short line
 * which is not repeated every frame, and that the healthy behaviour keeps running.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace NightNursery.Desktop.Tests;

public class FailureNoticeTests
{
    [Fact]
    public void A_failing_behaviour_is_logged_with_its_stack_shown_once_per_quiet_spell_and_the_game_goes_on()
    {
        using var capture = Log.Capture();
        // With rethrowing on, the first failure would leave Step and end the test.
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { RethrowHookFailures = false });
        var shown = new List<string>();
        using var notice = new FailureNotice(runner.Runtime, shown.Add, quietSeconds: 1);
        var broken = new SceneObject("Lamp").AddComponent<Failing>();
        var healthy = new SceneObject("Clock").AddComponent<Counting>();

        runner.Step(30);

        Assert.Equal(30, healthy.Updates);
        var line = Assert.Single(shown);
        Assert.Equal($"Error in OnUpdate of {broken}: the bulb is gone (details in logs/night-nursery.log)", line);
        var logged = capture.Entries.First(e => e.Level == LogLevel.Error).Message;
        Assert.Contains("the bulb is gone", logged, StringComparison.Ordinal);
        // The stack line spells out the namespace and both class names, so renaming any of them
        // breaks this check.
        Assert.Contains("at NightNursery.Desktop.Tests.FailureNoticeTests.Failing.OnUpdate()", logged, StringComparison.Ordinal);

        // After 61 steps in all, the same failure has been shown just once more.
        runner.Step(31);
        Assert.Equal(2, shown.Count);

        // A different message is shown at the next step without waiting for the quiet time, and
        // only its first line reaches the notice.
        broken.Message = "the switch is stuck\nsecond line";
        runner.Step();
        Assert.Equal(3, shown.Count);
        Assert.EndsWith("the switch is stuck (details in logs/night-nursery.log)", shown[^1], StringComparison.Ordinal);
    }

    private sealed class Failing : Behaviour
    {
        public string Message { get; set; } = "the bulb is gone";

        protected override void OnUpdate() => throw new InvalidOperationException(Message);
    }

    private sealed class Counting : Behaviour
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }
}
