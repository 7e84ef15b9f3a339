/*
 * Tests the animator component inside a headless engine, where curve names resolve to child
 * transforms, active flags and components. The shared door graph and object tree are joined by an
 * animator, after which engine steps of one sixtieth of a second advance the clip. Clip events
 * call methods of the same name on behaviours of the object. Other tests cover the order within a
 * frame, disabling, missing receivers or graphs, and hand-made bindings.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    // closed --Open trigger--> open: the hinge turns 0..90 about y over 1 s, the handle hides at 0.5 s and
    // "Creak" with "door" is called at 0.25 s.
    private static AnimationGraph DoorGraph()
    {
        var open = new Clip("open", 1f)
            .AddCurve("Hinge:rotation.y", t => 90f * t)
            .AddCurve("Hinge/Handle:active", t => t < 0.5f ? 1f : 0f)
            .AddCurve("position.z", t => t)
            .AddCurve("alpha", t => 1f - t)
            .AddEvent(0.25f, "Creak", "door")
            .AddEvent(0.75f, "Nobody");
        var graph = new AnimationGraph().AddTrigger("Open");
        StateMachine root = graph.AddLayer("Base").Root;
        GraphState closed = root.AddState("closed");
        closed.AddTransition(root.AddState("open", open)).When("Open");
        return graph;
    }

    private static (SceneObject Door, Transform Hinge, SceneObject Handle) BuildDoor()
    {
        var door = new SceneObject("Door");
        var hinge = new SceneObject("Hinge");
        hinge.Transform.SetParent(door.Transform, keepWorldPlacement: false);
        // The tilt about x has no curve, so it shows whether animating y alone leaves the other
        // angles untouched.
        hinge.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        var handle = new SceneObject("Handle");
        handle.Transform.SetParent(hinge.Transform, keepWorldPlacement: false);
        return (door, hinge.Transform, handle);
    }

    [Fact]
    public void Clips_drive_the_transforms_flags_and_alpha_they_name_and_call_behaviours_at_event_times()
    {
        using var engine = new HeadlessRunner();
        (SceneObject door, Transform hinge, SceneObject handle) = BuildDoor();
        var listener = door.AddComponent<DoorListener>();
        var fade = door.AddComponent<Fade>();
        var animator = door.AddComponent<Animator>();
        animator.Graph = DoorGraph();
        engine.Step();

        animator.Trigger("Open");
        // This step only takes the transition and leaves the clip at zero, so the next 15 steps
        // land on 0.25 s, exactly at the event.
        engine.Step();
        Assert.True(animator.IsInState("open"));
        engine.Step(15);
        Assert.Equal(["door"], listener.Creaks);
        Assert.Equal(15f / 60f, listener.HeardAt[0], 4);
        Assert.Equal(22.5f, hinge.LocalEulerAngles.Y, 2);
        Assert.Equal(10f, hinge.LocalEulerAngles.X, 2);
        Assert.True(handle.ActiveSelf);
        // Forty-five steps in all put the clip at 0.75 s: the handle is hidden past 0.5, z is 0.75
        // and alpha is 1 - 0.75.
        engine.Step(30);

        Assert.False(handle.ActiveSelf);
        Assert.Equal(0.75f, door.Transform.LocalPosition.Z, 3);
        Assert.Equal(0.25f, fade.Alpha, 3);
    }

    [Fact]
    public void Parameters_set_in_a_frame_show_in_that_frame_and_a_disabled_animator_stands_still()
    {
        using var engine = new HeadlessRunner();
        (SceneObject door, Transform hinge, _) = BuildDoor();
        var animator = door.AddComponent<Animator>();
        animator.Graph = DoorGraph();
        door.AddComponent<Recorder>().WhenUpdating = _ =>
        {
            // The trigger is set while behaviours update in the third frame. Being in "open" when
            // that frame ends shows that the animator evaluates afterwards.
            if (engine.Runtime.Time.FrameCount == 3)
            {
                animator.Trigger("Open");
            }
        };
        engine.Step(3);
        Assert.True(animator.IsInState("open"));

        engine.Step(30);
        animator.Enabled = false;
        float held = hinge.LocalEulerAngles.Y;
        engine.Step(20);
        Assert.Equal(held, hinge.LocalEulerAngles.Y);

        // Reset and Play take effect although the animator is still disabled; only the passing of
        // time is stopped.
        animator.Reset();
        Assert.True(animator.IsInState("closed"));
        animator.Play("open", normalizedTime: 0.5f);
        Assert.Equal(45f, hinge.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void An_event_nobody_receives_is_reported_once_and_an_animator_without_graph_says_so()
    {
        using var engine = new HeadlessRunner();
        using LogCapture capture = Log.Capture();
        var animator = BuildDoor().Door.AddComponent<Animator>();
        animator.Graph = DoorGraph();
        animator.Play("open");
        engine.Step(60);
        // Playing again passes the unreceived event a second time, yet only one warning may be
        // logged.
        animator.Play("open");
        engine.Step(60);

        Assert.Single(capture.Messages(LogLevel.Warning), m => m.Contains("(Nobody)", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => new SceneObject("bare").AddComponent<Animator>().Trigger("Open"));
    }

    [Fact]
    public void Hand_made_bindings_and_state_behaviours_reach_the_animator()
    {
        using var engine = new HeadlessRunner();
        float glow = 0f;
        var graph = new AnimationGraph();
        graph.AddLayer("Base").Root.AddState("glow", new Clip("glow", 1f, loops: true).AddCurve("glow", t => t))
            .AddBehaviour<AnimatorSpy>();
        // No transform or component supplies "glow", so the value reaches the local variable only
        // through this binding.
        var animator = new SceneObject("lamp").AddComponent<Animator>().Bind("glow", v => glow = v);
        animator.Graph = graph;

        engine.Step(30);

        Assert.Equal(0.5f, glow, 3);
        Assert.Same(animator, animator.FindBehaviours<AnimatorSpy>().Single().SeenAnimator);
    }

    public sealed class DoorListener : Behaviour
    {
        public List<string> Creaks { get; } = [];

        public List<float> HeardAt { get; } = [];

        public void Creak(string argument)
        {
            Creaks.Add(argument);
            // Reading the clock during the call lets the test confirm that the event arrives with
            // the clip at its event time.
            HeardAt.Add(GetComponent<Animator>()!.GetPlayback().NormalizedTime);
        }
    }

    /// <summary>
    /// The "alpha" curve finds its target through the interface on this component.
    /// </summary>
    public sealed class Fade : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class AnimatorSpy : StateBehaviour
    {
        public Animator? SeenAnimator { get; private set; }

        public override void OnStateEntered(AnimationPlayer player, StatePlayback playback, int layer) => SeenAnimator = player.Animator;
    }
}
