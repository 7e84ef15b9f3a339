/*
 * Tests the two relays that turn animation activity into C# callbacks: AnimatorEventRewind hands a
 * clip event to its identifier's handlers and then to OnEvent, and StateMachineCallbackRewind
 * republishes state and sub-machine callbacks. Tests that listen write to _heard and check the
 * whole list, so order and count matter as much as content. xUnit builds a new instance for each
 * test case, which gives each its own engine and an empty list.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Vexo.Tools.Tests;

public sealed class AnimationRelayTests : IDisposable
{
    private readonly HeadlessRunner _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clip_event_runs_the_handlers_of_its_identifier_in_order_and_then_the_catch_all()
    {
        var dancer = new SceneObject(_game.Runtime, "Dancer");
        var relay = dancer.AddComponent<AnimatorEventRewind>();
        relay.AddHandler("step", () => _heard.Add("first"));
        relay.AddHandler("step", () => _heard.Add("second"));
        relay.OnEvent += id => _heard.Add("any " + id);
        var graph = new AnimationGraph();
        // Each clip event names the relay's Event method and passes an identifier. "clap" has no
        // handler of its own, so only the catch-all hears it.
        graph.AddLayer("Base").Root.AddState("dance", new Clip("dance", 1f).AddEvent(0.05f, "Event", "step").AddEvent(0.1f, "Event", "clap"));
        dancer.AddComponent<Animator>().Graph = graph;

        // These ten frames must carry the clip past 0.1 s, or "clap" would not be raised.
        _game.Step(10);

        Assert.Equal(["first", "second", "any step", "any clap"], _heard);
    }

    /// <summary>Operations on the "step" identifier, each line one call; then "step" is raised.</summary>
    [Theory]
    [InlineData("add a; add b; remove a", "b any")]
    [InlineData("add a; add b; add a; remove a", "a b any")]
    [InlineData("add a; clear", "any")]
    [InlineData("add a; clear all", "any")]
    [InlineData("remove a", "any")]
    [InlineData("", "any")]
    public void Handlers_come_and_go_per_identifier(string operations, string expected)
    {
        var relay = new SceneObject(_game.Runtime, "Dancer").AddComponent<AnimatorEventRewind>();
        // No expected text holds "clap", so a handler leaking from one identifier to another would
        // show up.
        relay.AddHandler("clap", () => _heard.Add("clap"));
        Action a = () => _heard.Add("a");
        Action b = () => _heard.Add("b");
        relay.OnEvent += _ => _heard.Add("any");
        // Dropping empty entries lets the "" case run no operation at all, which leaves a relay
        // with only its catch-all.
        foreach (var operation in operations.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (operation)
            {
                case "add a": relay.AddHandler("step", a); break;
                case "add b": relay.AddHandler("step", b); break;
                // Removal takes the last matching entry, as with C# delegates: a, b, a without a
                // leaves a, b. Removing a handler that was not added does nothing.
                case "remove a": relay.RemoveHandler("step", a); break;
                case "clear": relay.ClearHandler("step"); break;
                // "clear all" lands here. The identifier passed is not "step", yet the "step"
                // handlers go too, so the argument does not narrow what is cleared.
                default: relay.ClearHandlers("unrelated"); break;
            }
        }

        relay.Event("step");

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void Clearing_one_identifier_keeps_its_key_and_clearing_all_empties_the_map()
    {
        var relay = new SceneObject(_game.Runtime, "Dancer").AddComponent<AnimatorEventRewind>();
        relay.AddHandler("step", () => _heard.Add("step"));
        relay.AddHandler("clap", () => _heard.Add("clap"));

        relay.ClearHandler("step");
        // A cleared identifier keeps its key with a null value, so finding a key in the map does
        // not mean that a handler is there.
        Assert.True(relay.Dispatcher.ContainsKey("step"));
        Assert.Null(relay.Dispatcher["step"]);
        relay.ClearHandlers("step");

        Assert.Empty(relay.Dispatcher);
        // Raising an identifier that is missing from the map must pass quietly.
        relay.Event("clap");
        Assert.Empty(_heard);
    }

    [Fact]
    public void State_and_sub_machine_callbacks_are_republished_simple_first()
    {
        var graph = new AnimationGraph().AddTrigger("Grab").AddTrigger("Drop");
        var root = graph.AddLayer("Base").Root;
        var idle = root.AddState("idle");
        // The relay sits on the sub-machine and not on "reach", yet it also hears that state's
        // enter, update and exit.
        var hands = root.AddSubMachine("Hands").AddBehaviour(() => Relay("Hands"));
        var reach = hands.AddState("reach", new Clip("reach", 1f, loops: true));
        idle.AddTransition(reach).When("Grab");
        reach.AddTransition(idle).When("Drop");
        var player = new AnimationPlayer(graph, new AnimationBindings());
        var relay = player.FindBehaviour<StateMachineCallbackRewind>()!;
        relay.StateMachineEnter.Simple += () => _heard.Add("machine in");
        relay.StateMachineEnter.Complex += (_, hash) => _heard.Add("machine in " + (hash == hands.PathHash));
        relay.StateMachineExit.Simple += () => _heard.Add("machine out");
        relay.StateMachineExit.Complex += (_, hash) => _heard.Add("machine out " + (hash == hands.PathHash));
        relay.StateEnter.Complex += (_, playback, layer) => _heard.Add("enter " + layer);
        relay.StateUpdate.Simple += () => _heard.Add("update");
        relay.StateExit.Simple += () => _heard.Add("exit");

        // The first update plays "idle", outside the sub-machine, so nothing is heard until "Grab"
        // moves the player into "reach".
        player.Update(0.1f);
        player.Trigger("Grab");
        player.Update(0.1f);
        player.Update(0.1f);
        player.Trigger("Drop");
        player.Update(0.1f);

        // The machine's entry comes before the state's, and its exit after it. Simple runs before
        // Complex in each pair, and "True" shows that the hash passed is the sub-machine's own
        // path hash.
        Assert.Equal(["machine in", "machine in True", "enter 0", "update", "update", "exit", "machine out", "machine out True"], _heard);
    }

    [Fact]
    public void A_behaviour_is_found_by_its_name_and_type()
    {
        var graph = new AnimationGraph();
        var root = graph.AddLayer("Base").Root;
        root.AddState("open").AddBehaviour(() => Relay("Open"));
        root.AddState("shut").AddBehaviour(() => new OtherStateBehaviour { _name = "Shut" });
        var animator = new SceneObject(_game.Runtime, "Door").AddComponent<Animator>();
        animator.Graph = graph;

        Assert.Equal("Open", animator.GetBehaviour<StateMachineCallbackRewind>("Open")!.name);
        Assert.Null(animator.GetBehaviour<StateMachineCallbackRewind>("Ajar"));
        // The name decides first and the type is only cast afterwards: an unknown name gives null,
        // but a known name on a behaviour of another type throws.
        Assert.Throws<InvalidCastException>(() => animator.GetBehaviour<StateMachineCallbackRewind>("Shut"));
        // This form is also handed the behaviours to look through. Asked for the base type, it
        // returns the behaviour that the cast above refused.
        Assert.IsType<OtherStateBehaviour>(UStateMachine.GetBehaviour<UStateMachine>(animator, "Shut", animator.FindBehaviours<UStateMachine>().Reverse()));
    }

    /// <summary>
    /// Graphs take a factory for a behaviour, so each call has to make a new relay.
    /// </summary>
    private static StateMachineCallbackRewind Relay(string name) => new() { _name = name };
}
