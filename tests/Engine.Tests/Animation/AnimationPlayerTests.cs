/*
 * Exercises the animation player without an engine, by calling Update with chosen time steps. Most
 * tests share a door graph and a plain object whose bindings store the animated values, so a test
 * sets parameters or plays a state, updates, then reads the angle, flags or events. A transition
 * needs its condition or exit time to be met during an update, whereas Play and Reset act at once.
 * The last tests cover layering, unbound curves and rejected graphs.
 */
using Engine.Animation;
using Engine.Diagnostics;

namespace Engine.Tests.Animation;

public class AnimationPlayerTests
{
    private readonly AnimatedThing _door = new();

    // closed (idle) --Open trigger--> open (1 s, angle 0..90, event at 0.5) --exit time 1--> opened
    // any state --Locked bool--> locked; opened --Pushes > 2--> closed
    private static AnimationGraph DoorGraph()
    {
        // Wind starts at 1 rather than zero so that a reset can be seen to restore the declared
        // default.
        var graph = new AnimationGraph().AddTrigger("Open").AddBool("Locked").AddInt("Pushes").AddFloat("Wind", 1f);
        AnimationLayer layer = graph.AddLayer("Base");
        var opening = new Clip("open", 1f).AddCurve("angle", t => 90f * t).AddEvent(0.5f, "Creak", "half");
        GraphState closed = layer.Root.AddState("closed", new Clip("shut", 0f).AddCurve("angle", _ => 0f));
        GraphState open = layer.Root.AddState("open", opening);
        GraphState opened = layer.Root.AddState("opened", new Clip("held", 1f, loops: true).AddCurve("angle", _ => 90f));
        GraphState locked = layer.Root.AddState("locked");
        closed.AddTransition(open).When("Open");
        open.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(closed).When("Pushes", ConditionMode.Greater, 2f);
        layer.AddTransitionFromAnyState(locked).When("Locked");
        return graph;
    }

    /// <summary>
    /// Each call builds a fresh graph, which matters because a graph can no longer gain layers once
    /// a player uses it.
    /// </summary>
    private AnimationPlayer Door() => new(DoorGraph(), _door.Bindings, _door.Receive);

    [Fact]
    public void Starts_in_the_default_state_and_a_trigger_moves_it_once()
    {
        AnimationPlayer player = Door();
        player.Update(0.1f);
        Assert.True(player.IsInState("closed"));

        player.Trigger("Open");
        player.Update(0.1f);

        Assert.True(player.IsInState("open"));
        Assert.False(player.IsTriggered("Open"));
        // The update that took the transition left the new state at time zero, so 0.25 s gives 90
        // times 0.25, or 22.5 degrees.
        player.Update(0.25f);
        Assert.Equal(22.5f, _door.Angle, 4);
    }

    [Fact]
    public void Clip_events_fire_in_the_update_that_reaches_their_time_and_exit_time_moves_on()
    {
        AnimationPlayer player = Door();
        player.Play("open");
        var firedAt = new List<float>();
        // Twelve updates make 1.2 s: the event at 0.5 s falls in the fifth, and the exit time of 1
        // is passed before the loop ends.
        for (int frame = 1; frame <= 12; frame++)
        {
            int before = _door.Events.Count;
            player.Update(0.1f);
            if (_door.Events.Count > before)
            {
                firedAt.Add(frame / 10f);
            }
        }

        Assert.Equal(["Creak:half"], _door.Events);
        Assert.Equal([0.5f], firedAt);
        Assert.True(player.IsInState("opened"));
        Assert.Equal(90f, _door.Angle);
    }

    [Fact]
    public void Conditions_compare_ints_and_bools_and_any_state_transitions_do_not_reenter()
    {
        var log = new List<string>();
        AnimationGraph graph = DoorGraph();
        graph.FindState("locked")!.AddBehaviour(() => new RecordingBehaviour("lock", log));
        var player = new AnimationPlayer(graph, _door.Bindings);
        player.Play("opened");

        // Greater is strict: with a threshold of 2, a value of 2 stays put and 3 moves on.
        player.SetInt("Pushes", 2);
        player.Update(0.1f);
        Assert.True(player.IsInState("opened"));
        player.SetInt("Pushes", 3);
        player.Update(0.1f);
        Assert.True(player.IsInState("closed"));

        player.SetBool("Locked", true);
        // A bool stays set, unlike a trigger, so the any-state transition remains true on every
        // update. The single log entry shows that it does not enter its own target again.
        for (int i = 0; i < 5; i++)
        {
            player.Update(0.1f);
        }

        Assert.True(player.IsInState("locked"));
        Assert.Equal(["lock enter locked"], log);
    }

    [Fact]
    public void Play_at_a_normalised_time_shows_that_frame_at_once_and_skips_earlier_events()
    {
        AnimationPlayer player = Door();

        player.Play("open", normalizedTime: 0.6f);

        // The pose is applied by Play itself, before any update: 0.6 of 90 degrees is 54.
        Assert.Equal(54f, _door.Angle, 4);
        Assert.Equal(0.6f, player.GetPlayback().NormalizedTime, 4);
        // This reaches 0.9, short of the exit time. The event at 0.5 lies before the starting
        // point, so it must not fire late.
        player.Update(0.3f);
        Assert.Empty(_door.Events);
    }

    [Fact]
    public void Speed_scales_time_a_disabled_player_stands_still_and_reset_returns_to_the_first_frame()
    {
        AnimationPlayer player = Door();
        player.Play("open");
        player.Speed = 2f;
        // Speed 2 turns 0.2 s into 0.4 s of clip time, hence 36 degrees.
        player.Update(0.2f);
        Assert.Equal(36f, _door.Angle, 4);

        player.Enabled = false;
        player.Update(0.2f);
        Assert.Equal(36f, _door.Angle, 4);

        player.SetBool("Locked", true);
        player.SetFloat("Wind", 3f);
        // Reset works although the player is disabled, and puts back the parameters as well as the
        // state and pose.
        player.Reset();

        Assert.True(player.IsInState("closed"));
        Assert.Equal(0f, _door.Angle);
        Assert.False(player.GetBool("Locked"));
        Assert.Equal(1f, player.GetFloat("Wind"));
    }

    [Fact]
    public void A_later_layer_overrides_an_earlier_one_and_flags_follow_their_curve()
    {
        var graph = new AnimationGraph();
        graph.AddLayer("Base").Root.AddState("swing", new Clip("swing", 1f).AddCurve("angle", t => 10f * t).AddCurve("alpha", _ => 1f));
        graph.AddLayer("Override").Root.AddState("hide", new Clip("hide", 1f).AddCurve("angle", _ => -5f).AddCurve("active", t => t < 0.5f ? 1f : 0f));
        var player = new AnimationPlayer(graph, _door.Bindings);

        player.Update(0.25f);
        // At 0.25 s the base layer alone would give an angle of 2.5, but the later layer writes
        // -5. It has no alpha curve, so the base value of 1 shows through.
        Assert.Equal((-5f, 1f, true), (_door.Angle, _door.Alpha, _door.Active));
        // The clip now stands at 0.75 s, where the active curve returns 0 and so clears the flag.
        player.Update(0.5f);
        Assert.False(_door.Active);
    }

    [Fact]
    public void A_curve_on_an_unbound_property_is_reported_once()
    {
        var graph = new AnimationGraph();
        // The test object binds only angle, alpha and active, so this curve has no target. Two
        // updates must still give one warning, not one per frame.
        graph.AddLayer("Base").Root.AddState("glow", new Clip("glow", 1f).AddCurve("glow", t => t));
        using LogCapture capture = Log.Capture();
        var player = new AnimationPlayer(graph, _door.Bindings);

        player.Update(0.1f);
        player.Update(0.1f);

        Assert.Single(capture.Messages(LogLevel.Warning), m => m.Contains("(glow)", StringComparison.Ordinal));
    }

    [Fact]
    public void Bad_names_kinds_and_graphs_give_clear_errors()
    {
        AnimationGraph graph = DoorGraph();
        var player = new AnimationPlayer(graph, _door.Bindings);

        Assert.Throws<ArgumentException>(() => player.SetFloat("Speed", 1f));
        // Pushes exists but was declared as an int, so a float setter is refused just like an
        // unknown name.
        Assert.Throws<ArgumentException>(() => player.SetFloat("Pushes", 1f));
        Assert.Throws<ArgumentException>(() => player.Play("ajar"));
        Assert.Throws<InvalidOperationException>(() => graph.AddLayer("Late"));
        // A transition may not lead to a state that belongs to another graph.
        Assert.Throws<ArgumentException>(() => new AnimationGraph().AddFloat("f").AddLayer("Base").Root.AddState("a").AddTransition(new AnimationGraph().AddLayer("X").Root.AddState("b")));

        var noCondition = new AnimationGraph();
        StateMachine root = noCondition.AddLayer("Base").Root;
        root.AddState("a").AddTransition(root.AddState("b"));
        // A transition with neither a condition nor an exit time is accepted while building and
        // rejected when a player is made from the graph.
        Assert.Throws<InvalidOperationException>(() => new AnimationPlayer(noCondition, _door.Bindings));

        var mismatch = new AnimationGraph().AddFloat("f");
        StateMachine mismatchRoot = mismatch.AddLayer("Base").Root;
        StateTransition transition = mismatchRoot.AddState("a").AddTransition(mismatchRoot.AddState("b"));
        // Equal is refused for a float parameter as soon as the condition is added, without
        // waiting for a player.
        Assert.Throws<ArgumentException>(() => transition.When("f", ConditionMode.Equal, 1f));
        // A graph without layers has no state to start in.
        Assert.Throws<InvalidOperationException>(() => new AnimationPlayer(new AnimationGraph(), _door.Bindings));
    }
}
