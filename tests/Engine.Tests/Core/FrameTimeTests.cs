/*
 * Checks how a frame's clock time becomes game time, fixed steps and calendar time. The tests move
 * a manual clock, either through Step or by advancing it and calling RunFrame themselves, and then
 * read the static Timing facade and the runtime's own time object. StepCounter records how many
 * fixed steps ran and which delta each one saw.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class FrameTimeTests
{
    /// <summary>
    /// 60 frames are one real second, and fixed steps consume scaled time: at scale 0.5, 0.5 s /
    /// 0.02 s gives 25 steps. At 0.01 the 0.01 s gathered is less than one step, so none runs. The
    /// step length itself does not scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 1.0)]
    [InlineData(0.5f, 25, 0.5)]
    [InlineData(0.01f, 0, 0.01)]
    [InlineData(0f, 0, 0.0)]
    public void A_second_of_frames_takes_fixed_steps_and_game_time_by_the_time_scale(float scale, int expectedSteps, double expectedGameTime)
    {
        using var engine = TestEngine.Start();
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        Timing.TimeScale = scale;
        engine.Step(60);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedGameTime, Timing.TimeAsDouble, 6);
        Assert.Equal(1.0, engine.Runtime.Time.UnscaledTimeAsDouble, 6);
        Assert.Equal(1f, Timing.RealtimeSinceStartup, 5);
        Assert.Equal(60, Timing.FrameCount);
        Assert.All(counter.FixedDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_long_frame_is_capped_and_the_fixed_step_backlog_is_dropped()
    {
        using var engine = TestEngine.Start();
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        engine.Clock.Advance(2.0);
        engine.Runtime.RunFrame();

        Assert.Equal(1f / 3f, Timing.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 3f, Timing.DeltaTime, 5);
        Assert.Equal(2f, Timing.RealtimeSinceStartup, 5);
        // The capped third of a second holds 16 steps of 0.02 s, but a frame runs at most 8 here.
        Assert.Equal(8, counter.Steps);

        engine.Clock.Advance(0.02);
        engine.Runtime.RunFrame();
        // One new step is due, or two with a leftover fraction. Had the backlog been kept, this
        // frame would run 8 more and reach 16.
        Assert.InRange(counter.Steps, 9, 10);
    }

    [Fact]
    public void Time_settings_reject_values_that_would_stall_or_reverse_the_loop()
    {
        using var engine = TestEngine.Start();

        // The time scale is a value from play (slow motion, pause), so a bad one is refused, not thrown.
        Refusals.AssertRefusedWithOneWarning(() =>
        {
            Timing.TimeScale = -1f;
            Timing.TimeScale = float.NaN;
        });
        Assert.Throws<ArgumentOutOfRangeException>(() => Timing.FixedDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Runtime.Time.MaxFixedStepsPerFrame = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Clock.Advance(-1));
        // The refused assignments left the previous scale in place.
        Assert.Equal(1f, Timing.TimeScale);
    }

    [Fact]
    public void The_calendar_comes_from_the_same_clock()
    {
        using var engine = TestEngine.Start();
        var start = Timing.UtcNow;
        engine.Step(60);
        Assert.Equal(TimeSpan.FromSeconds(1), Timing.UtcNow - start);
        // Moves the calendar alone: two days are added to UtcNow while the real time since startup
        // stays at 1 s.
        engine.Clock.AdvanceCalendar(TimeSpan.FromDays(2));
        Assert.Equal(TimeSpan.FromDays(2) + TimeSpan.FromSeconds(1), Timing.UtcNow - start);
        Assert.Equal(1f, Timing.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void Without_a_current_runtime_the_facade_says_how_to_get_one()
    {
        // GetResult rethrows the task's own exception. Wait would wrap it in an AggregateException
        // and the type check would fail.
        var error = Assert.Throws<InvalidOperationException>(() => Task.Run(() => Timing.DeltaTime).GetAwaiter().GetResult());
        Assert.Contains("HeadlessRunner", error.Message, StringComparison.Ordinal);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> FixedDeltas { get; } = [];

        protected override void OnFixedStep()
        {
            Steps++;
            // During a fixed step DeltaTime reads as the fixed step length, not as the frame's
            // delta.
            FixedDeltas.Add(Timing.DeltaTime);
        }
    }
}
