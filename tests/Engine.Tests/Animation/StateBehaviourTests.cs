/*
 * Checks when behaviours attached to states and sub-machines are called, and that each player gets
 * its own. Most of the work is in HandsGraph, whose behaviours write to the shared _log; a test
 * then steps an AnimationPlayer with triggers and compares that log with the expected lines. A
 * trigger only takes effect in the following Update, so each test sets it first and steps
 * afterwards.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class StateBehaviourTests
{
    private readonly List<string> _log = [];

    // Base: idle -> (Grab) Hands.reach -> (exit 1) Hands.hold -> (Drop) idle
    private AnimationGraph HandsGraph()
    {
        var graph = new AnimationGraph().AddTrigger("Grab").AddTrigger("Drop");
        StateMachine root = graph.AddLayer("Base").Root;
        // The graph gets a factory, not an instance, which lets each player create its own
        // behaviours. They still share _log, because the lambda captures this test object.
        GraphState idle = root.AddState("idle").AddBehaviour(() => new RecordingBehaviour("idle", _log));
        StateMachine hands = root.AddSubMachine("Hands").AddBehaviour(() => new RecordingBehaviour("hands", _log) { RecordUpdates = true });
        GraphState reach = hands.AddState("reach", new Clip("reach", 0.5f)).AddBehaviour(() => new RecordingBehaviour("reach", _log));
        // This state has no behaviour of its own, so its lines in the log come from the machine
        // around it.
        GraphState hold = hands.AddState("hold", new Clip("hold", 1f, loops: true));
        idle.AddTransition(reach).When("Grab");
        reach.AddTransition(hold).AfterExitTime(1f);
        hold.AddTransition(idle).When("Drop");
        return graph;
    }

    [Fact]
    public void Callbacks_run_in_order_and_a_machine_hears_the_states_inside_it()
    {
        var player = new AnimationPlayer(HandsGraph(), new AnimationBindings());
        player.Update(0.1f);
        player.Trigger("Grab");
        player.Update(0.1f);
        player.Update(0.5f);
        // Drops the lines from the way into hold, leaving just those caused by Drop.
        _log.Clear();

        player.Trigger("Drop");
        // The hold clip lasts 1 s, so 0.25 s reads as 0.25. The state still hears this update
        // before the transition takes it away, and the machine exit follows the exit of its last
        // state.
        player.Update(0.25f);

        Assert.Equal(["hands update hold 0.25", "hands exit hold", "hands machine exit Hands", "idle enter idle"], _log);
    }

    [Fact]
    public void Entering_a_sub_machine_announces_it_before_its_state()
    {
        var player = new AnimationPlayer(HandsGraph(), new AnimationBindings());
        player.Update(0.1f);
        player.Trigger("Grab");

        player.Update(0.1f);
        // The step that entered reach gave it no time, so 0.5 s on its 0.5 s clip reads exactly 1
        // and meets the exit time.
        player.Update(0.5f);

        Assert.Equal(
            [
                "idle enter idle",
                "idle exit idle",
                "hands machine enter Hands",
                "hands enter reach",
                "reach enter reach",
                "hands update reach 1",
                "hands exit reach",
                "reach exit reach",
                "hands enter hold",
            ],
            _log);
    }

    [Fact]
    public void Every_player_has_its_own_behaviours_and_finds_them_by_type()
    {
        AnimationGraph graph = HandsGraph();
        var first = new AnimationPlayer(graph, new AnimationBindings());
        var second = new AnimationPlayer(graph, new AnimationBindings());

        RecordingBehaviour[] found = first.FindBehaviours<RecordingBehaviour>();

        // Sorted by name, so the test does not depend on the order in which the player lists them.
        Assert.Equal(["hands", "idle", "reach"], found.Select(b => b.Name).Order());
        Assert.Empty(found.Intersect(second.FindBehaviours<RecordingBehaviour>()));
        Assert.Equal(3, first.Behaviours.Count);
    }

    [Fact]
    public void A_behaviour_that_switches_state_from_its_callback_ends_that_update()
    {
        var graph = new AnimationGraph();
        StateMachine root = graph.AddLayer("Base").Root;
        root.AddState("a").AddBehaviour(() => new SwitchOnUpdate("b"));
        root.AddState("b").AddBehaviour(() => new RecordingBehaviour("b", _log) { RecordUpdates = true });
        var player = new AnimationPlayer(graph, new AnimationBindings());

        player.Update(0.5f);
        player.Update(0.5f);

        // State b is entered by the call that switches and updated only by the next one. Its time
        // of 0.5 shows that the switching step was not counted for it.
        Assert.Equal(["b enter b", "b update b 0.5"], _log);
    }

    private sealed class SwitchOnUpdate(string target) : StateBehaviour
    {
        public override void OnStateUpdated(AnimationPlayer player, StatePlayback playback, int layer) => player.Play(target);
    }
}
