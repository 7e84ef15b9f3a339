/*
 * Tests how the framework is attached to an engine runtime and driven by its frames. Tests build
 * the framework root, prepare components before the first step, and then check what the frames
 * did: which events arrived, how many seconds a state was given, which procedure is current. The
 * nested types are probes for this: a behaviour that fires a numbered event each frame, a state
 * that adds up time, and two procedures of which the first hands over to the second.
 */
using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Procedures;
using Framework.References;
using Framework.Settings;
using Framework.StateMachines;
using Framework.Tests.Support;

namespace Framework.Tests.Integration;

public sealed class FrameworkHostTests : IDisposable
{
    private readonly TestRuntime _test = new();

    [Fact]
    public void The_framework_updates_once_per_frame_after_the_behaviours_with_scaled_and_real_seconds()
    {
        var root = FrameworkRoot.Build(_test.Runtime);
        var raiser = _test.Runtime.CreateObject("Raiser").AddComponent<Raiser>();
        var heard = new List<int>();
        _test.Host.GetComponent<EventComponent>()!.Subscribe(Tick.EventId, (_, e) => heard.Add(((Tick)e).Frame));
        var timing = new Timed();
        _test.Host.GetComponent<FsmComponent>()!.CreateFsm("Timing", root, timing).Start<Timed>();
        // Half speed makes scaled and real seconds differ, so mixing them up would show in the
        // sums.
        _test.Runtime.Time.TimeScale = 0.5f;

        _test.Step(3, 0.1);

        // Ticks are fired while behaviours update and are queued. If the framework updated before
        // the behaviours, the third tick would still be waiting and only two would have been
        // heard.
        Assert.Equal(raiser.Raised, heard);
        Assert.Equal(3, heard.Count);
        // Three frames of 0.1 s at half speed give 3 × 0.05 = 0.15 scaled seconds, against 0.3
        // real ones.
        Assert.Equal(0.15f, timing.Scaled, 4);
        Assert.Equal(0.3f, timing.Real, 4);
    }

    [Fact]
    public void Components_are_found_on_the_root_which_survives_scene_loads()
    {
        var root = FrameworkRoot.Build(_test.Runtime);

        Assert.True(root.SurvivesSceneLoads);
        // Has to be adjusted whenever a child object is added to or taken from the root that Build
        // makes.
        Assert.Equal(20, root.Transform.ChildCount);
        Assert.Same(root.Transform.Find("Setting")!.SceneObject.GetComponent<SettingComponent>(), _test.Host.GetComponent<SettingComponent>());
        Assert.Same(_test.Host, FrameworkHost.For(_test.Runtime));
        // The runtime already has its host from Build, so a second install must throw rather than
        // replace it.
        Assert.Throws<FrameworkException>(() => FrameworkHost.Install(_test.Runtime));
    }

    [Fact]
    public void The_procedure_component_creates_the_named_procedures_and_enters_the_entrance_when_it_starts()
    {
        var root = FrameworkRoot.Build(_test.Runtime);
        var procedures = root.GetComponentInChildren<ProcedureComponent>()!;
        // Set before the first step, in which the component starts and uses the names. The unknown
        // name in the middle must not keep the other two from being created.
        procedures.AvailableProcedureTypeNames = [typeof(LaunchStep).FullName!, "No.Such.Procedure", typeof(NextStep).FullName!];
        procedures.EntranceProcedureTypeName = typeof(LaunchStep).FullName;

        Assert.Null(procedures.CurrentProcedure);
        _test.Step();

        // One frame both enters LaunchStep and updates it once. That update changes state at once,
        // so NextStep is already current when the step returns.
        Assert.Equal(1, procedures.GetProcedure<LaunchStep>()!.Updates);
        Assert.IsType<NextStep>(procedures.CurrentProcedure);
    }

    /// <summary>
    /// An error is expected when an entrance is named but cannot be found, or when procedures are
    /// named without an entrance. With no procedures and a null or empty entrance, running without
    /// a procedure is accepted, so nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, "", false)]
    [InlineData(false, "No.Such.Procedure", true)]
    [InlineData(true, "No.Such.Procedure", true)]
    [InlineData(true, null, true)]
    public void Only_a_named_or_expected_entrance_that_is_missing_is_an_error(bool nameProcedures, string? entrance, bool expectError)
    {
        var root = FrameworkRoot.Build(_test.Runtime);
        var procedures = root.GetComponentInChildren<ProcedureComponent>()!;
        procedures.AvailableProcedureTypeNames = nameProcedures ? [typeof(LaunchStep).FullName!] : [];
        procedures.EntranceProcedureTypeName = entrance;

        // Capturing starts after the root is built, so only messages from the first step onwards
        // are judged.
        using var log = Engine.Diagnostics.Log.Capture();
        _test.Step();

        Assert.Null(procedures.CurrentProcedure);
        Assert.Equal(expectError, log.Contains(Engine.Diagnostics.LogLevel.Error, "entrance procedure"));
    }

    [Fact]
    public async Task A_web_result_arrives_as_an_event_during_a_frame_on_the_thread_running_the_frames()
    {
        using var server = new LoopbackServer();
        FrameworkRoot.Build(_test.Runtime);
        var web = _test.Host.GetComponent<Framework.WebRequests.WebRequestComponent>()!;
        var heard = new List<(string Body, int Thread, bool InFrame)>();
        // Body, thread and frame state are taken inside the handler, since they describe the
        // moment of delivery and the record is cleared afterwards.
        _test.Host.Events.Subscribe(Framework.WebRequests.WebRequestSuccessEventArgs.EventId, (_, e) => heard.Add((
            System.Text.Encoding.UTF8.GetString(((Framework.WebRequests.WebRequestSuccessEventArgs)e).GetWebResponseBytes()),
            Environment.CurrentManagedThreadId,
            _test.Runtime.IsInFrame)));

        var serialId = web.AddWebRequest(server.Url("/ok"), this);
        // Waits only for the request to finish; the event is delivered in the step below.
        await _test.Host.WebRequests.WhenFinished(serialId);
        // Read after the await, because the test may continue on another thread than it began on,
        // and it is the thread calling Step that counts.
        var frameThread = Environment.CurrentManagedThreadId;
        _test.Step();

        Assert.Equal([("hello", frameThread, true)], heard);
    }

    public void Dispose() => _test.Dispose();

    internal sealed class Tick : GameEventArgs
    {
        public static readonly int EventId = EventIds.Of<Tick>();

        public override int Id => EventId;

        public int Frame { get; private set; }

        public static Tick Create(int frame)
        {
            var tick = ReferencePool.Acquire<Tick>();
            tick.Frame = frame;
            return tick;
        }

        public override void Clear() => Frame = 0;
    }

    private sealed class Raiser : Behaviour
    {
        public List<int> Raised { get; } = [];

        protected override void OnUpdate()
        {
            // Keeps its own list of the frame numbers it fired, which the test compares with what
            // the subscriber heard.
            Raised.Add(Runtime.Time.FrameCount);
            FrameworkHost.For(Runtime).Events.Fire(this, Tick.Create(Runtime.Time.FrameCount));
        }
    }

    /// <summary>
    /// The test creates the instance itself and keeps it, so the sums can be read directly after
    /// the frames.
    /// </summary>
    private sealed class Timed : FsmState<SceneObject>
    {
        public float Scaled { get; private set; }

        public float Real { get; private set; }

        protected internal override void OnUpdate(IFsm<SceneObject> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Scaled += elapseSeconds;
            Real += realElapseSeconds;
        }
    }

    /// <summary>
    /// The procedure component creates it from its full type name, so the test reaches the instance
    /// through GetProcedure.
    /// </summary>
    public sealed class LaunchStep : ProcedureBase
    {
        public int Updates { get; private set; }

        protected internal override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
        {
            Updates++;
            ChangeState<NextStep>(procedureOwner);
        }
    }

    /// <summary>
    /// Does nothing, so it stays the current procedure once entered.
    /// </summary>
    public sealed class NextStep : ProcedureBase
    {
    }
}
