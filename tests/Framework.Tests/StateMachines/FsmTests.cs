/*
 * Tests the state machines made by FsmManager through small states that share one Owner. States
 * derived from Traced write their hooks to Owner.Trace, so a single list shows the order across
 * states, and Owner.GoBusy is the switch that makes Idle change to Busy. Passing changes state
 * while it is being entered, and Counting counts its updates and can throw on demand. A test
 * creates a machine, starts it, drives it through the manager's Update, and then compares the
 * trace, the data or the counters.
 */
using Engine.Diagnostics;
using Framework.Core;
using Framework.StateMachines;

namespace Framework.Tests.StateMachines;

public sealed class FsmTests
{
    private readonly FsmManager _manager = new();
    private readonly Owner _owner = new();

    [Fact]
    public void Hooks_run_in_lifecycle_order_with_both_elapsed_times()
    {
        var fsm = _manager.CreateFsm("Flow", _owner, new Idle(), new Busy());
        // Creating the machine initialises its states in argument order, before Start has entered
        // any of them.
        Assert.Equal(["Idle.Init", "Busy.Init"], _owner.Trace);

        fsm.Start<Idle>();
        // The two times differ on purpose, so swapping them on the way to the state would show in
        // the trace.
        _manager.Update(0.5f, 1f);
        _owner.GoBusy = true;
        // Idle traces this update first and then changes, so Idle.Leave and Busy.Enter follow
        // within the same call.
        _manager.Update(0.25f, 0.3f);
        // Destroying a running machine leaves the current state with the shutdown flag set, and
        // then destroys the states in creation order.
        _manager.DestroyFsm(fsm);

        Assert.Equal(
            ["Idle.Init", "Busy.Init", "Idle.Enter", "Idle.Update 0.5/1", "Idle.Update 0.25/0.3", "Idle.Leave", "Busy.Enter", "Busy.Leave shutdown", "Idle.Destroy", "Busy.Destroy"],
            _owner.Trace);
        Assert.True(fsm.IsDestroyed);
        Assert.False(_manager.HasFsm<Owner>("Flow"));
    }

    [Fact]
    public void Current_state_and_its_time_follow_changes_even_one_made_while_entering()
    {
        var fsm = _manager.CreateFsm(_owner, new Idle(), new Busy(), new Passing());

        fsm.Start<Passing>();
        _manager.Update(0.4f, 0.4f);
        _manager.Update(0.4f, 0.4f);

        Assert.IsType<Idle>(fsm.CurrentState);
        // Idle was entered during Start, so its time covers both updates: 0.4 + 0.4 = 0.8.
        Assert.Equal(0.8f, fsm.CurrentStateTime, 5);
        Assert.Same(fsm.GetState<Busy>(), fsm.GetAllStates()[1]);
        Assert.True(fsm.HasState<Passing>());
    }

    [Fact]
    public void Named_data_keeps_each_type_and_refuses_a_wrong_one()
    {
        var fsm = _manager.CreateFsm(_owner, new Idle());
        var payload = new object();

        fsm.SetData("int", 7);
        // 1L << 40 does not fit in an int, so storing it as one would lose the value.
        fsm.SetData("long", 1L << 40);
        fsm.SetData("bool", true);
        fsm.SetData("float", 0.5f);
        fsm.SetData("string", "text");
        fsm.SetData("object", payload);

        Assert.Equal((7, 1L << 40, true, 0.5f, "text"), (fsm.GetData<int>("int"), fsm.GetData<long>("long"), fsm.GetData<bool>("bool"), fsm.GetData<float>("float"), fsm.GetData<string>("string")));
        Assert.Same(payload, fsm.GetData<object>("object"));
        // A missing name gives the supplied default here, whereas the call without a default
        // throws.
        Assert.Equal(3, fsm.GetData("missing", 3));
        Assert.Throws<FrameworkException>(() => fsm.GetData<int>("missing"));
        // The stored int is not widened to long; the requested type has to match the stored one.
        Assert.Throws<FrameworkException>(() => fsm.GetData<long>("int"));
        Assert.True(fsm.RemoveData("int"));
        Assert.False(fsm.HasData("int"));
    }

    [Fact]
    public void Misuse_is_refused_with_the_machine_named()
    {
        var fsm = _manager.CreateFsm("Named", _owner, new Idle());
        fsm.Start<Idle>();

        Assert.Contains("already running", Assert.Throws<FrameworkException>(() => fsm.Start<Idle>()).Message);
        Assert.Contains("Named", Assert.Throws<FrameworkException>(() => _manager.CreateFsm("Named", _owner, new Busy())).Message);
        // A machine holds one state per type, so two Idle instances are refused, as is the empty
        // list of states below.
        Assert.Throws<FrameworkException>(() => _manager.CreateFsm("Twice", _owner, new Idle(), new Idle()));
        Assert.Throws<FrameworkException>(() => _manager.CreateFsm("Empty", _owner));
        // Busy was not given to this machine, so the change has no target and throws.
        Assert.Throws<FrameworkException>(() => fsm.GetState<Idle>()!.GoTo<Busy>(fsm));
    }

    [Fact]
    public void Every_machine_updates_once_per_update_and_a_failing_one_does_not_stop_the_rest()
    {
        using var log = Log.Capture();
        var counters = Enumerable.Range(0, 3).Select(i => new Counting()).ToArray();
        for (var i = 0; i < counters.Length; i++)
        {
            _manager.CreateFsm($"m{i}", _owner, counters[i]).Start<Counting>();
        }

        // The failing machine is the middle one of three, which leaves a healthy neighbour on each
        // side to show that the update carries on.
        counters[1].Throw = true;
        _manager.Update(0.1f, 0.1f);
        _manager.Update(0.1f, 0.1f);

        Assert.Equal([2, 2, 2], counters.Select(c => c.Updates));
        // The failure is logged once per update with the machine's name, and the machine is not
        // dropped after the first one.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("m1", StringComparison.Ordinal)));
    }

    internal sealed class Owner
    {
        public List<string> Trace { get; } = [];

        public bool GoBusy { get; set; }
    }

    private abstract class Traced : FsmState<Owner>
    {
        /// <summary>
        /// Lets a test ask for a state change from outside the state's own hooks.
        /// </summary>
        public void GoTo<TState>(IFsm<Owner> fsm)
            where TState : FsmState<Owner> => ChangeState<TState>(fsm);

        protected internal override void OnInit(IFsm<Owner> fsm) => Add(fsm, "Init");

        protected internal override void OnEnter(IFsm<Owner> fsm) => Add(fsm, "Enter");

        protected internal override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => Add(fsm, isShutdown ? "Leave shutdown" : "Leave");

        protected internal override void OnDestroy(IFsm<Owner> fsm) => Add(fsm, "Destroy");

        /// <summary>
        /// GetType gives the runtime class, so Busy is traced under its own name although it
        /// declares no hooks.
        /// </summary>
        protected void Add(IFsm<Owner> fsm, string hook) => fsm.Owner.Trace.Add($"{GetType().Name}.{hook}");
    }

    private sealed class Idle : Traced
    {
        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Add(fsm, $"Update {elapseSeconds}/{realElapseSeconds}");
            if (fsm.Owner.GoBusy)
            {
                ChangeState<Busy>(fsm);
            }
        }
    }

    private sealed class Busy : Traced
    {
    }

    private sealed class Passing : Traced
    {
        /// <summary>
        /// The base hook is not called, so entering this state leaves no "Passing.Enter" in the
        /// trace.
        /// </summary>
        protected internal override void OnEnter(IFsm<Owner> fsm) => ChangeState<Idle>(fsm);
    }

    private sealed class Counting : FsmState<Owner>
    {
        public int Updates { get; private set; }

        public bool Throw { get; set; }

        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Counted before the throw, so a failing update still counts and the test can expect 2
            // from each machine.
            Updates++;
            if (Throw)
            {
                throw new InvalidOperationException("broken state");
            }
        }
    }
}
