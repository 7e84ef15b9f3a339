/*
 * Checks the ordering and registration rules of FrameworkModules with small probe modules. Each
 * probe has a name and a stage and writes its updates and shutdowns to a trace list shared within
 * the test, so one list shows the order across modules. The ordering tests add the modules out of
 * stage order, so the expected trace cannot come from the order of adding.
 */
using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.Tests.Core;

public sealed class FrameworkModulesTests
{
    [Fact]
    public void Modules_update_in_stage_order_and_shut_down_in_reverse_even_past_a_failing_one()
    {
        using var log = Log.Capture();
        var trace = new List<string>();
        var modules = new FrameworkModules();
        modules.Add(new EventProbe(trace));
        modules.Add(new FsmProbe(trace));
        modules.Add(new BrokenProbe(trace));
        modules.Add(new ResourceProbe(trace));

        modules.Update(0.1f, 0.1f);
        modules.Shutdown();

        // Updates run by stage: resources, state machines, debugger, events, although the event
        // probe was added first. The broken probe throws after writing its line, yet the event
        // probe still gets its turn, and the shutdowns run in exact reverse.
        Assert.Equal(
            ["update resource", "update fsm", "update broken", "update event", "shutdown event", "shutdown broken", "shutdown fsm", "shutdown resource"],
            trace);
        // The exception does not leave Update; it ends up in the log as an error.
        Assert.True(log.Contains(LogLevel.Error, "Probe"));
        Assert.Equal(0, modules.Count);
    }

    [Fact]
    public void A_second_module_of_the_same_type_is_refused()
    {
        var modules = new FrameworkModules();
        modules.Add(new FsmProbe([]));

        // A different object with its own trace: the type is what may not occur twice.
        Assert.Throws<FrameworkException>(() => modules.Add(new FsmProbe([])));
    }

    [Fact]
    public void A_module_is_refused_a_taken_stage_a_stage_outside_the_framework_and_an_update_without_a_stage()
    {
        var modules = new FrameworkModules();
        modules.Add(new FsmProbe([]));
        // A module without a stage is accepted as long as it does not override Update.
        modules.Add(new Unstaged());

        // Another type, but the same stage as FsmProbe, and a stage takes one module only.
        var taken = Assert.Throws<FrameworkException>(() => modules.Add(new SecondFsmProbe([])));
        Assert.Contains("FsmProbe", taken.Message, StringComparison.Ordinal);
        // PhysicsStep is a valid engine stage, but not one that belongs to the framework.
        Assert.Throws<FrameworkException>(() => modules.Add(new PhysicsProbe([])));
        // An Update without a stage has no place in the order, so Add refuses the module at once.
        Assert.Throws<FrameworkException>(() => modules.Add(new UpdatesWithoutStage()));
        // FsmProbe and Unstaged; the three refused modules leave no trace in the count.
        Assert.Equal(2, modules.Count);
    }

    [Fact]
    public void Looking_up_the_framework_of_a_runtime_it_was_not_installed_in_says_so()
    {
        // A runtime that starts without the framework. The message must mention Install, so that
        // the caller learns which step is missing.
        var bare = new EngineRuntime();
        var absent = Assert.Throws<FrameworkException>(() => FrameworkHost.For(bare));
        Assert.Contains("Install", absent.Message, StringComparison.Ordinal);
        bare.Shutdown();
    }

    [Fact]
    public void A_module_first_used_during_an_update_joins_at_the_next_one_without_giving_another_a_second_turn()
    {
        var trace = new List<string>();
        var modules = new FrameworkModules();
        modules.Add(new EventProbe(trace));
        // The resource stage comes before the state machines. Inserted straight away, the new
        // module would push the fsm probe one place on and give it a second turn. So the first
        // update runs only fsm and event, and resource opens the second.
        modules.Add(new AddingProbe(trace, () => modules.Add(new ResourceProbe(trace))));

        modules.Update(0.1f, 0.1f);
        modules.Update(0.1f, 0.1f);

        Assert.Equal(["update fsm", "update event", "update resource", "update fsm", "update event"], trace);
    }

    private sealed class AddingProbe(List<string> trace, Action addAnother) : Probe("fsm", FrameStage.FrameworkStateMachines, trace)
    {
        private bool _added;

        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
            base.Update(elapseSeconds, realElapseSeconds);
            if (!_added)
            {
                // The flag limits the adding to the first update; a second ResourceProbe would be
                // refused as a duplicate type.
                _added = true;
                addAnother();
            }
        }
    }

    private abstract class Probe(string name, FrameStage stage, List<string> trace, bool throws = false) : FrameworkModule
    {
        public override FrameStage? Stage => stage;

        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
            // Written before the throw, so the trace shows that a failing module had its turn.
            trace.Add("update " + name);
            if (throws)
            {
                throw new InvalidOperationException("probe failed");
            }
        }

        public override void Shutdown() => trace.Add("shutdown " + name);
    }

    private sealed class EventProbe(List<string> trace) : Probe("event", FrameStage.FrameworkEvents, trace);

    private sealed class FsmProbe(List<string> trace) : Probe("fsm", FrameStage.FrameworkStateMachines, trace);

    private sealed class BrokenProbe(List<string> trace) : Probe("broken", FrameStage.FrameworkDebugger, trace, throws: true);

    private sealed class ResourceProbe(List<string> trace) : Probe("resource", FrameStage.FrameworkResources, trace);

    private sealed class SecondFsmProbe(List<string> trace) : Probe("second fsm", FrameStage.FrameworkStateMachines, trace);

    private sealed class PhysicsProbe(List<string> trace) : Probe("physics", FrameStage.PhysicsStep, trace);

    private sealed class Unstaged : FrameworkModule;

    /// <summary>
    /// The body is empty because the override itself is what gets the module refused.
    /// </summary>
    private sealed class UpdatesWithoutStage : FrameworkModule
    {
        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
        }
    }
}
