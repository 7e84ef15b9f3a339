/*
 * Tests what runs on the frame loop: FrameDispatcher's callbacks and timed waits, the trash that
 * destroys objects after a delay, AutoRoutine and DestroyAfter. Each test steps a headless game by
 * hand and looks at the result between frames. A frame lasts a quarter of a second, so four frames
 * make exactly one second, and the expected counts rest on that.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Vexo.Tools.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly HeadlessRunner _game;

    public DispatcherTests()
    {
        var catalog = new SceneCatalog();
        // Loading this scene brings in a rival dispatcher, which the test of a second dispatcher
        // needs.
        catalog.RegisterScene("Next", _ => new SceneObject(EngineRuntime.Current, "Second dispatcher").AddComponent<FrameDispatcher>());
        _game = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, FrameSeconds = 0.25 });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Subscribers_hear_each_callback_in_order_once_per_subscription()
    {
        var dispatcher = new SceneObject(_game.Runtime, "Dispatcher").AddComponent<FrameDispatcher>();
        var calls = new List<string>();
        var a = new Subscriber("a", calls);
        var b = new Subscriber("b", calls);
        dispatcher.UpdateEvent!.Add((IUpdate)a);
        dispatcher.UpdateEvent.Add((IUpdate)b);
        dispatcher.UpdateEvent.Add((IUpdate)a);
        dispatcher.LateFrameEvent!.Add(b);
        dispatcher.ImmediateGuiEvent!.Add(a);
        dispatcher.PhysicsStepEvent!.Add(b);

        // Several physics steps could fall due in a frame this long; the cap leaves one "b step"
        // to expect.
        _game.Runtime.Time.MaxFixedStepsPerFrame = 1;
        _game.Step();
        Assert.Equal(["b step", "a update", "b update", "a update", "b late", "a gui"], calls);

        calls.Clear();
        // One Remove undoes one subscription, the latest: a, b, a becomes a, b.
        dispatcher.UpdateEvent.Remove((IUpdate)a);
        _game.Step();
        Assert.Equal(["a update", "b update"], calls.Where(c => c.EndsWith("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_dispatcher_removes_itself_and_the_first_lives_on_across_scene_loads()
    {
        var first = new SceneObject(_game.Runtime, "Dispatcher").AddComponent<FrameDispatcher>();
        var calls = new List<string>();
        first.UpdateEvent!.Add((IUpdate)new Subscriber("a", calls));

        _game.LoadScene("Next");
        _game.Step();

        Assert.Same(first, FrameDispatcher.Current);
        // The scene's own dispatcher is gone after one frame, while the first keeps its
        // subscribers and hears that frame once.
        Assert.Single(SceneObject.FindAll<FrameDispatcher>());
        Assert.True(first.IsAlive());
        Assert.Equal(["a update"], calls);
    }

    [Fact]
    public void Time_waits_follow_the_time_scale_unless_real_time_is_asked_for()
    {
        var dispatcher = new SceneObject(_game.Runtime, "Dispatcher").AddComponent<FrameDispatcher>();
        var fired = new List<string>();
        // At scale 0 game time stands still, so only real-time and frame-based waits can end.
        _game.Runtime.Time.TimeScale = 0f;

        dispatcher.YieldForTime(() => fired.Add("game"), 1f);
        dispatcher.YieldForTime(() => fired.Add("real"), 1f, realTime: true);
        dispatcher.YieldForFrame(() => fired.Add("frame"));
        dispatcher.YieldProcedure(() => fired.Add("after"), Steps(2));
        _game.Step(1);
        Assert.Equal(["frame"], fired);
        // Five frames make 1.25 s of real time, past the one-second wait. The results are sorted
        // because the order among the waits is not under test.
        _game.Step(4);

        Assert.Equal(["after", "frame", "real"], fired.Order(StringComparer.Ordinal));
        _game.Runtime.Time.TimeScale = 1f;
        // With the scale back at 1, five frames give the game-time wait its full second.
        _game.Step(5);
        Assert.Equal("game", fired[^1]);
    }

    [Fact]
    public void The_trash_removes_one_object_a_second_and_forgets_one_removed_by_other_means()
    {
        var objects = Enumerable.Range(1, 4).Select(i => new SceneObject(_game.Runtime, "Junk " + i)).ToList();
        for (var i = 0; i < 4; i++)
        {
            // The first three objects get delays of 1, 2 and 3 seconds. The fourth gets 10, so it
            // cannot expire during the test and must leave the list another way.
            GameTrash.Current.Add(objects[i], i < 3 ? i + 1 : 10);
        }

        Assert.Same(GameTrash.Current.Transform, objects[0].Transform.Parent);
        objects[3].Destroy();
        // Two frames are half a second, before the first delay ends, so the count of 3 comes only
        // from dropping the destroyed object.
        _game.Step(2);
        Assert.Equal(3, GameTrash.Current.list.Count);

        var alive = new List<int>();
        for (var second = 0; second < 3; second++)
        {
            // The checks fall at 1.5, 2.5 and 3.5 seconds, half a second after each delay, which
            // gives 2, 1 and 0 objects left.
            _game.StepSeconds(1);
            alive.Add(objects.Take(3).Count(o => o.IsAlive()));
        }

        Assert.Equal([2, 1, 0], alive);
        Assert.Empty(GameTrash.Current.list);
        Assert.Equal(GameTrash.ObjectName, GameTrash.Current.SceneObject.Name);
    }

    [Fact]
    public void A_trash_list_counts_down_for_its_owner_and_clears_everything_it_holds()
    {
        var trash = new TrashList();
        var kept = new SceneObject(_game.Runtime, "Kept");
        var doomed = new SceneObject(_game.Runtime, "Doomed");
        trash.Add(kept, 5f);
        var item = trash.Add(doomed, 0.5f);

        // The list has no clock of its own: time passes for it only by what its owner hands to
        // Update.
        trash.Update(0.5f);
        trash.Remove(item);
        _game.Step();
        Assert.False(doomed.IsAlive());
        Assert.True(kept.IsAlive());

        // The kept object still has 4.5 of its 5 seconds left, so Clear destroys without waiting
        // for the time to run out.
        trash.Clear();
        _game.Step();
        Assert.False(kept.IsAlive());
        Assert.Empty(trash.list);
    }

    [Fact]
    public void An_auto_routine_restarts_when_started_again_and_stops_running_right_after_its_last_step()
    {
        var host = new SceneObject(_game.Runtime, "Host").AddComponent<FrameDispatcher>();
        var steps = new List<int>();
        var routine = new AutoRoutine(host, () => Count(steps, 3));

        // Start runs the routine at once up to its first yield, noting 0, and the next frame notes
        // 1. The second Start begins again at 0, and two more frames note 1 and 2, hence two
        // frames counted.
        routine.Start();
        _game.Step();
        routine.Start();
        Assert.True(routine.IsRunning);
        var frames = 0;
        while (routine.IsRunning)
        {
            _game.Step();
            frames++;
        }

        Assert.Equal([0, 1, 0, 1, 2], steps);
        Assert.Equal(2, frames);
        // Stop in the middle of a run must clear both the running flag and the routine it holds.
        routine.Start();
        routine.Stop();
        Assert.False(routine.IsRunning);
        Assert.Null(routine.InternalRoutine);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Destroy_after_waits_its_time_and_never_less_than_nothing(float set, float stored)
    {
        var doomed = new SceneObject(_game.Runtime, "Doomed");
        var timer = doomed.AddComponent<DestroyAfter>();
        timer.time = set;

        // For a stored time of 1 this stops at 0.75 s, before the object is due; for 0 no time
        // passes yet. The second stretch ends half a second after the due time.
        _game.StepSeconds(stored * 0.75);
        Assert.True(doomed.IsAlive());
        _game.StepSeconds((stored * 0.25) + 0.5);

        // A negative time is stored as 0, so -2 behaves just like 0.
        Assert.Equal(stored, timer.time);
        Assert.False(doomed.IsAlive());
    }

    private static IEnumerator Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    private static IEnumerator Count(List<int> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(i);
            // There is no yield after the last number, so the routine ends in the same frame as
            // its last step; one more yield would cost a third frame.
            if (i < count - 1)
            {
                yield return null;
            }
        }
    }
}
