/*
 * Checks a clip on its own, without a player: which events a span of time passes, how time maps
 * into the clip, and how curves reach a bound object. The event tests take a one-second clip from
 * WithEvents, run it through Passed and compare the collected arguments in order. The remaining
 * tests sample curves through ClipSampler and hand the clip bad arguments.
 */
using Engine.Animation;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

public class ClipTests
{
    private static List<string> Passed(Clip clip, double from, double to, bool includeFrom)
    {
        var passed = new List<string>();
        clip.PassEvents(from, to, includeFrom, e => passed.Add(e.Argument));
        return passed;
    }

    /// <summary>
    /// The events go in out of time order, so an expected result of start, mid, end also shows that
    /// they are passed by time.
    /// </summary>
    private static Clip WithEvents(bool loops) => new Clip("walk", 1f, loops)
        .AddEvent(0.5f, "Step", "mid")
        .AddEvent(0f, "Step", "start")
        .AddEvent(1f, "Step", "end");

    /// <summary>
    /// The end of the span counts, its beginning only with includeFrom: 0.4 to 0.5 passes mid, 0.5
    /// to 0.9 does not.
    /// </summary>
    [Theory]
    [InlineData(0d, 0.4d, true, new[] { "start" })]
    [InlineData(0d, 0.4d, false, new string[0])]
    [InlineData(0.4d, 0.5d, false, new[] { "mid" })]
    [InlineData(0.5d, 0.9d, false, new string[0])]
    [InlineData(0.9d, 3d, false, new[] { "end" })]
    [InlineData(0d, 1d, true, new[] { "start", "mid", "end" })]
    public void A_clip_that_does_not_loop_passes_each_event_once(double from, double to, bool includeFrom, string[] expected)
    {
        Assert.Equal(expected, Passed(WithEvents(loops: false), from, to, includeFrom));
    }

    /// <summary>
    /// Time 1 both ends one pass and starts the next, so 0.9 to 1.6 gives end, start, mid. For 0.6
    /// to 5.2 the whole passes in between add nothing: the result is that of 0.6 to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.9d, 1.6d, new[] { "end", "start", "mid" })]
    [InlineData(1d, 1.4d, new string[0])]
    [InlineData(2.4d, 2.5d, new[] { "mid" })]
    [InlineData(0.6d, 5.2d, new[] { "end", "start" })]
    public void A_looping_clip_passes_its_events_again_on_every_pass(double from, double to, string[] expected)
    {
        Assert.Equal(expected, Passed(WithEvents(loops: true), from, to, includeFrom: false));
    }

    [Theory]
    [InlineData(false, 2.5d, 1f)]
    [InlineData(true, 2.5d, 0.5f)]
    [InlineData(true, 2d, 0f)]
    [InlineData(false, -1d, 0f)]
    public void Local_time_holds_at_the_end_or_wraps(bool loops, double time, float expected)
    {
        Assert.Equal(expected, new Clip("c", 1f, loops).LocalTime(time), 5);
    }

    [Fact]
    public void Key_curves_drive_a_player_and_steps_switch_a_flag_at_their_key()
    {
        var thing = new AnimatedThing();
        // The infinite tangents make a step instead of a slope: the value stays 1 until the key at
        // 0.5, then is 0.
        var flag = new AnimationCurve(new CurveKey(0f, 1f, 0f, float.PositiveInfinity), new CurveKey(0.5f, 0f, float.PositiveInfinity, 0f));
        var clip = new Clip("hide", 1f).AddCurve("angle", AnimationCurve.Linear(0f, 0f, 1f, 90f)).AddCurve("active", flag);
        var sampler = new ClipSampler(thing.Bindings);

        sampler.Sample(clip, 0.25);
        Assert.Equal((22.5f, true), (thing.Angle, thing.Active));
        sampler.Sample(clip, 0.75);
        Assert.Equal((67.5f, false), (thing.Angle, thing.Active));
    }

    [Fact]
    public void Bad_keys_and_events_are_refused()
    {
        var clip = new Clip("door", 1f).AddCurve("angle", t => t);

        Assert.Throws<ArgumentException>(() => clip.AddCurve("angle", t => 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(1.5f, "Open"));
        Assert.Throws<ArgumentException>(() => clip.AddEvent(0.5f, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Clip("bad", -1f));
    }
}
