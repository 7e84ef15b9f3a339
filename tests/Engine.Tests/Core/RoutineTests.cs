/*
 * Checks routines, which are iterator methods that a behaviour runs in pieces across frames.
 * StartRoutine runs the body up to its first yield, and the yielded value decides when it resumes:
 * null, a timed wait, a condition, the end of the frame, another routine or a nested iterator. The
 * Routine handle then tells whether the body is running, complete or stopped. Host supplies the
 * bodies, and RecordingHost adds its hooks to the journal so that their order against the routines
 * can be compared.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Game waits need scaled time: at scale 0.01, 30 s give 0.3 s of game time, too little for a
    /// wait of 1 s, while 101 s give 1.01 s. Real waits finish after one second at any of these
    /// scales, even 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, true, true)]
    [InlineData(1f, 0.9, false, false)]
    [InlineData(0f, 30.0, false, true)]
    [InlineData(0.01f, 30.0, false, true)]
    [InlineData(0.01f, 101.0, true, true)]
    public void Game_waits_follow_the_time_scale_and_real_waits_do_not(float scale, double seconds, bool gameDone, bool realDone)
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<Host>();
        Timing.TimeScale = scale;
        var game = host.StartRoutine(host.WaitThen(new WaitSeconds(1f)));
        var real = host.StartRoutine(host.WaitThen(new WaitRealSeconds(1f)));
        // Turns seconds into frames. Rounding guards against a product just below a whole number,
        // which the cast would cut by a frame.
        engine.Step((int)Math.Round(seconds * 60));

        Assert.Equal(gameDone, game.IsComplete);
        Assert.Equal(realDone, real.IsComplete);
        Assert.False(game.WasStopped);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_each_frame_after_the_per_frame_hooks()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<RecordingHost>();
        host.StartRoutine(host.EveryFrame(3));
        Assert.Equal(["step 0"], journal.Take());
        engine.Step();
        Assert.Equal(["host.Update", "step 1", "host.LateUpdate"], journal.Take());
        engine.Step(5);
        // The first Take empties the journal and the second is LINQ's. Five frames write 12 lines,
        // of which the first 8 cover "step 2", "done" and one frame after the routine has ended.
        Assert.Equal(["host.Update", "step 2", "host.LateUpdate", "host.Update", "done", "host.LateUpdate", "host.Update", "host.LateUpdate"], journal.Take().Take(8));
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_late_hooks_and_before_destruction()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<RecordingHost>();
        engine.Step();
        journal.Take();
        host.StartRoutine(host.AtEndOfFrame());
        // Requested before the frame, yet the routine still resumes, because destruction is
        // carried out after the end-of-frame waits.
        host.SceneObject.Destroy();
        engine.Step();
        Assert.Equal(["host.Update", "host.LateUpdate", "end of frame", "host.Disable", "host.Destroy"], journal.Take());
    }

    [Fact]
    public void Waiting_on_conditions_other_routines_and_nested_bodies()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<Host>();
        var open = false;
        // The lambda captures the variable itself, so setting it later opens the gate.
        var gate = host.StartRoutine(host.WaitThen(Wait.Until(() => open), "gate"));
        var follower = host.StartRoutine(host.Await(gate, "follower"));
        var nested = host.StartRoutine(host.Nested());
        engine.Step(3);
        Assert.True(gate.IsRunning);
        Assert.True(follower.IsRunning);

        open = true;
        // The gate has to finish before the follower can resume. Two frames leave room for the
        // follower to resume a frame later.
        engine.Step(2);
        Assert.True(gate.IsComplete && follower.IsComplete && nested.IsComplete);
        var lines = journal.Lines.Where(l => !l.StartsWith("host.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["inner 1", "inner 2", "outer after inner", "gate", "follower"], lines);
    }

    [Fact]
    public void Stopping_a_routine_stops_its_nested_body_and_deactivation_ends_all_but_disabling_does_not()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<Host>();
        var outer = host.StartRoutine(host.Nested());
        // The nested body counts as a routine of its own beside the outer one. Stopping the outer
        // one must end both, or the inner one would go on alone.
        Assert.Equal(2, host.RunningRoutineCount);
        outer.Stop();
        Assert.Equal(0, host.RunningRoutineCount);
        Assert.True(outer.WasStopped);

        var forever = host.StartRoutine(host.EveryFrame(int.MaxValue));
        host.Enabled = false;
        engine.Step();
        Assert.True(forever.IsRunning);
        host.SceneObject.SetActive(false);
        // Deactivation stops routines at once, without a frame in between.
        Assert.True(forever.WasStopped);

        using var log = Log.Capture();
        var refused = host.StartRoutine(host.EveryFrame(1));
        // Starting on an inactive object logs an error and returns a handle that is already
        // complete, so callers can use the result without a null check.
        Assert.True(refused.IsComplete);
        Assert.True(log.Contains(LogLevel.Error, "Cannot start a routine"));

        host.SceneObject.SetActive(true);
        var another = host.StartRoutine(host.EveryFrame(int.MaxValue));
        host.SceneObject.Destroy();
        engine.Step();
        Assert.True(another.WasStopped);
    }

    [Fact]
    public void A_throwing_routine_ends_and_the_others_go_on()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<Host>();
        var bad = host.StartRoutine(host.ThrowOnSecondStep());
        var good = host.StartRoutine(host.EveryFrame(2));
        engine.Step(3);
        // A routine ended by an exception reports itself as stopped, which sets it apart from one
        // that ran to its end.
        Assert.True(bad.WasStopped);
        Assert.True(good.IsComplete && !good.WasStopped);
        Assert.Single(engine.Runtime.HookFailures);
    }

    [Fact]
    public void One_wait_object_serves_many_routines_and_waiting_frames_allocates_nothing()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject("host").AddComponent<Host>();
        // All 20 routines yield this one object, so the time each has waited must be kept per
        // routine and not in the wait.
        var shared = new WaitSeconds(0.5f);
        var routines = Enumerable.Range(0, 20).Select(_ => host.StartRoutine(host.Loop(shared))).ToList();
        // Ten frames before measuring let first-use allocations happen outside the measured span.
        // No wait has ended yet, so the resumptions are measured too.
        engine.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The counter covers this thread alone, which is the one that runs the frames.
        Assert.Equal(0, allocated);
        Assert.All(routines, r => Assert.True(r.IsRunning));
        // 130 frames are about 2.17 s, enough for four waits of 0.5 s in each routine, with the
        // fifth due at 2.5 s.
        Assert.Equal(20 * 4, host.LoopTurns);
    }

    private sealed class RecordingHost : Host
    {
        protected override void OnUpdate() => Journal.Write("host.Update");

        protected override void OnLateUpdate() => Journal.Write("host.LateUpdate");

        protected override void OnDisable() => Journal.Write("host.Disable");

        protected override void OnDestroy() => Journal.Write("host.Destroy");
    }

    private class Host : Behaviour
    {
        public int LoopTurns { get; private set; }

        /// <summary>
        /// Without a line it ends silently, and the test watches the returned handle instead of the
        /// journal.
        /// </summary>
        public IEnumerator WaitThen(object wait, string? line = null)
        {
            yield return wait;
            if (line is not null)
            {
                Journal.Write(line);
            }
        }

        public IEnumerator EveryFrame(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                Journal.Write($"step {i}");
                yield return null;
            }

            Journal.Write("done");
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Journal.Write("end of frame");
        }

        public IEnumerator Await(Routine other, string line)
        {
            yield return other;
            Journal.Write(line);
        }

        /// <summary>
        /// Yielding an iterator runs it as a nested routine, and this body resumes once that one
        /// has finished.
        /// </summary>
        public IEnumerator Nested()
        {
            yield return Inner();
            Journal.Write("outer after inner");
        }

        public IEnumerator ThrowOnSecondStep()
        {
            // Puts the exception in a later frame. Without this yield it would be thrown while
            // StartRoutine runs the first piece.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        /// <summary>
        /// Never ends by itself and counts its turns in a number: writing text to the journal would
        /// allocate and spoil the measurement.
        /// </summary>
        public IEnumerator Loop(WaitSeconds wait)
        {
            while (true)
            {
                yield return wait;
                LoopTurns++;
            }
        }

        private static IEnumerator Inner()
        {
            Journal.Write("inner 1");
            yield return null;
            Journal.Write("inner 2");
        }
    }
}
