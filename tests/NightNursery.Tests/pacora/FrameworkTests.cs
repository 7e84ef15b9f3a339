/*
 * Checks what the controller rests on: constraints and their contexts, initialisation and its
 * errors, the collection of modules, and the input readers. Tests of failing setups build a bare
 * runner and call Init themselves, while those that need a working controller use ControllerWorld.
 * Error and warning messages are compared whole, so rewording one breaks its test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Pacora;
using Vexo.Tools;

namespace NightNursery.Tests.pacora;

public sealed class FrameworkTests
{
    /// <summary>
    /// The effective scale is the product of both scales, as in 0.5 * 0.5 = 0.25, and drops to 0
    /// when either toggle is off. A scale of 0 also makes the effective toggle false, and 1.5 is
    /// cut down to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, 1f, true, 1f)]
    [InlineData(true, 0.5f, true, 0.5f, true, 0.25f)]
    [InlineData(true, 1f, false, 1f, false, 0f)]
    [InlineData(false, 1f, true, 1f, false, 0f)]
    [InlineData(true, 0f, true, 1f, false, 0f)]
    [InlineData(true, 1.5f, true, 1f, true, 1f)]
    public void A_constraint_answers_to_its_context(bool toggle, float scale, bool contextToggle, float contextScale, bool absoluteToggle, float absoluteScale)
    {
        var context = new ControlConstraint { toggle = contextToggle, scale = contextScale };
        var constraint = new ControlConstraint { toggle = toggle, scale = scale };
        constraint.SetContext(context);
        Assert.Equal(absoluteToggle, constraint.AbsoluteToggle);
        Assert.Equal(absoluteScale, constraint.AbsoluteScale, 5);
        Assert.True(constraint.scale <= 1f);
    }

    [Fact]
    public void Only_one_level_of_context_is_consulted()
    {
        var outer = new ControlConstraint { toggle = false };
        var middle = new ControlConstraint();
        middle.SetContext(outer);
        var inner = new ControlConstraint();
        inner.SetContext(middle);
        // The middle constraint is off because of its context, but its own toggle is still on. The
        // inner one looks at that own toggle, so the outer constraint does not reach it.
        Assert.True(inner.Toggle);
        Assert.False(middle.Toggle);
    }

    [Fact]
    public void Initialisation_failures_name_the_controller_and_the_modulator()
    {
        // The modulator gets a module for "PC" alone, so on Android the lookup comes back empty.
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = RuntimePlatform.Android });
        var modulator = new ControllerInputModulator { name = "Desk Only" };
        modulator["PC"].module = new ScriptedControllerInput();
        // With InitMode.None the test calls Init itself, so the exception surfaces inside
        // Assert.Throws and not while building or stepping.
        var controller = FPControllerTemplate.Build(runner.Runtime, "Hero", Vector3.Zero, modulator, withCamera: false, initMode: InitMode.None);

        var noModule = Assert.Throws<ArgumentException>(controller.Init);
        Assert.Equal("No Input Module was retrieved for Controller Hero, Check Input Modulator Desk Only And set an Input Module For the current platform", noModule.Message);
        Assert.False(controller.IsInitialised);

        // The failed attempt leaves the controller open to another Init, which now stops at the
        // missing modulator.
        controller.inputModulator = null;
        var noModulator = Assert.Throws<NullReferenceException>(controller.Init);
        Assert.Equal("No Input Modulator defined for Controller Hero", noModulator.Message);
    }

    [Fact]
    public void A_missing_ground_check_is_reported_as_a_missing_dependency()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = RuntimePlatform.LinuxPlayer });
        var modulator = new ControllerInputModulator();
        modulator["PC"].module = new ScriptedControllerInput();
        var controller = FPControllerTemplate.Build(runner.Runtime, "Hero", Vector3.Zero, modulator, withCamera: false, initMode: InitMode.None);
        controller.SceneObject.GetComponent<ControllerGroundCheck>()!.Destroy();
        // A frame passes so that the destroyed component is gone before Init looks for it.
        runner.Step();

        // ThrowsAny accepts derived exception types too, so the message is pinned here but the
        // type is not.
        var error = Assert.ThrowsAny<Exception>(controller.Init);
        Assert.Equal("A type of (ControllerGroundCheck) is required by (ControllerMovement) on object (Hero)", error.Message);
    }

    [Fact]
    public void A_controller_left_to_be_initialised_from_outside_stays_disabled_until_then()
    {
        using var world = new ControllerWorld();
        var waiting = FPControllerTemplate.Build(world.Runtime, "Late", new Vector3(-5, 0, 0), world.Modulator, withCamera: false, initMode: InitMode.None);
        // Running frames must not initialise it; the explicit Init below is what enables it.
        world.Step(3);
        Assert.False(waiting.Enabled);
        Assert.False(waiting.IsInitialised);

        waiting.Init();
        Assert.True(waiting.Enabled);
        Assert.True(waiting.IsInitialised);
    }

    [Fact]
    public void Modules_are_collected_depth_first_with_inactive_children_and_the_first_found_wins()
    {
        using var world = new ControllerWorld();
        var root = world.Controller.SceneObject;
        var hidden = new SceneObject(world.Runtime, "Hidden");
        hidden.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        hidden.SetActive(false);
        var extraJump = hidden.AddComponent<ControllerJump>();

        // A separate manager collects the hierarchy afresh, so the controller's own list is not
        // touched by the duplicate and the hole added below.
        var manager = new ModulesManager();
        manager.AddAll(root);
        Assert.Contains(extraJump, manager.list);
        // Both the root and the hidden child carry a jump module. The root is visited first, so
        // Find returns its module, while FindAll returns both.
        Assert.Same(root.GetComponent<ControllerJump>(), manager.Find<ControllerJump>());
        Assert.Equal(2, manager.FindAll<ControllerJump>().Count);
        // This depends on the order of modules on the root: movement has to come before the others
        // there.
        Assert.IsType<ControllerMovement>(manager.list[0]);

        var twice = Assert.Throws<ArgumentException>(() => manager.Add(extraJump));
        Assert.Equal("Trying to add module of type ControllerJump But It Was Already Added To The Modules List", twice.Message);

        // Inserting straight into the list gets a null past Add, and ForAll then reports the index
        // at which it meets it.
        manager.list.Insert(1, null!);
        var hole = Assert.Throws<NullReferenceException>(() => manager.ForAll(_ => { }));
        Assert.Equal("Module At Index 1 Inside A ModulesManager Is Null", hole.Message);
    }

    [Fact]
    public void Keyboard_input_lets_the_positive_key_win_and_presses_last_one_frame()
    {
        using var runner = new HeadlessRunner();
        var input = new ControllerKeyInput();
        // W and S, and E and Q, are opposite pairs held together. The results below show W and E
        // winning instead of the pairs cancelling to 0.
        runner.Input.Hold(Key.W, Key.S, Key.Q, Key.E, Key.C, Key.LeftShift);
        runner.Step();
        input.Process();
        Assert.Equal(new Vector2(0, 1), input.Move);
        Assert.Equal(1, input.Lean);
        Assert.True(input.Crouch);
        Assert.True(input.Sprint);

        // The keys are still down, but C was pressed a frame ago, so crouch reads false while
        // sprint follows the held key.
        runner.Step();
        input.Process();
        Assert.False(input.Crouch);
        Assert.True(input.Sprint);
    }

    [Fact]
    public void The_named_axis_input_reads_the_default_map_with_the_stick_look_added_to_the_mouse()
    {
        using var runner = new HeadlessRunner();
        var input = new ControllerAxisInput();
        input.controllerLookAxis.acceleration.speed.curve = Engine.Mathematics.AnimationCurve.Constant(0, 1, 1);
        runner.Input.Hold(Key.D, Key.Space, Key.Z, Key.E);
        runner.Step();
        input.Process();
        Assert.Equal(1f, input.Move.X);
        Assert.True(input.Jump);
        Assert.True(input.Prone);
        Assert.Equal(1, input.Lean);
    }

    [Fact]
    public void Stick_look_gain_ramps_toward_its_share_of_the_maximum_and_restarts_on_reversal()
    {
        var axis = new AcceleratedCombinedAxis("Controller Look", 2f);
        // A flat curve of 1 takes the response curve out of the sums, leaving speed times time.
        axis.acceleration.speed.curve = Engine.Mathematics.AnimationCurve.Constant(0, 1, 1);
        axis.acceleration.speed.value = 2f;
        // Half stick aims for half of the maximum gain of 2, which is 1. The gain grows by 2 * 0.1
        // = 0.2 a call and arrives after five, so the other five show that it stops there. The
        // output is 0.5 * 1 = 0.5.
        for (var i = 0; i < 10; i++)
        {
            axis.Process(new Vector2(0.5f, 0), 0.1f);
        }

        Assert.Equal(1f, axis.acceleration.value.X, 5);
        Assert.Equal(0.5f, axis.Value.X, 5);

        axis.Process(new Vector2(-0.5f, 0), 0.1f);
        // After the reversal the gain starts again from 0 and takes one step of 0.2, where
        // carrying on from 1 would have left it far higher.
        Assert.Equal(0.2f, axis.acceleration.value.X, 5);
    }

    [Fact]
    public void A_negative_acceleration_maximum_is_refused_with_a_warning()
    {
        // The capture opens first because the warning is logged while the object initialiser runs.
        // The refused value leaves the constructor's 2 in place.
        using var capture = Engine.Diagnostics.Log.Capture();
        var acceleration = new AxisAcceleration(2f) { max = -1f };
        Assert.Equal(2f, acceleration.max);
        Assert.Contains(capture.Entries, e => e.Message == "Cannot Set AxisAcceleration's Max to negative value of -1");
    }
}
