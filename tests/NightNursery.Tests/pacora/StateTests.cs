/*
 * Checks the postures of the controller: walk, sprint, crouch and prone, the blends between them
 * and the input that switches them. A press changes the traverser's target at once, while the
 * capsule height follows over the next frames, so tests read the two separately. Targets are
 * compared by reference with the state's own data objects. The blend runs at 5 a second, which
 * makes a full change last 0.2 seconds.
 */
using System.Numerics;
using Engine.Diagnostics;
using Pacora;

namespace NightNursery.Tests.pacora;

public sealed class StateTests
{
    [Fact]
    public void A_crouch_press_blends_the_capsule_down_in_a_fifth_of_a_second_and_a_second_press_back_up()
    {
        using var world = new ControllerWorld();
        Assert.Equal(1.8f, world.Controller.collider.Height);
        world.Input.PressCrouch();
        world.Step();
        Assert.Same(world.State.crouch, world.Traverser.Target);
        world.StepSeconds(0.1f);
        // Seven frames at 5 / 60 make the blend 0.58, so the height is about 1.8 - 0.58 * 0.8 =
        // 1.33.
        Assert.InRange(world.Controller.collider.Height, 1.3f, 1.5f);
        world.StepSeconds(0.12f);
        Assert.Equal(1f, world.Controller.collider.Height, 4);
        // The centre stays at half the height, which keeps the bottom of the capsule on the floor
        // while it shrinks.
        Assert.Equal(0.5f, world.Controller.collider.Center.Y, 4);

        world.Input.PressCrouch();
        world.StepSeconds(0.25f);
        Assert.Same(world.State.walk, world.Traverser.Target);
        Assert.Equal(1.8f, world.Controller.collider.Height, 4);
    }

    [Fact]
    public void With_toggle_off_a_second_crouch_press_does_nothing()
    {
        // Set through the configure hook, so it holds before the first frame runs.
        using var world = new ControllerWorld(configure: c => c.SceneObject.GetComponent<ControllerCrouchTransition>()!.toggle = false);
        world.Input.PressCrouch();
        world.StepSeconds(0.3f);
        world.Input.PressCrouch();
        world.StepSeconds(0.3f);
        Assert.Same(world.State.crouch, world.Traverser.Target);
    }

    [Fact]
    public void Changing_course_mid_blend_continues_from_the_current_height()
    {
        using var world = new ControllerWorld();
        world.Input.PressCrouch();
        world.StepSeconds(0.25f);
        // This press starts the way back up, and 0.1 seconds later the capsule is about halfway
        // between 1 and 1.8.
        world.Input.PressCrouch();
        world.StepSeconds(0.1f);
        var before = world.Controller.collider.Height;
        world.Input.PressProne();
        world.Step();
        Assert.Same(world.State.prone, world.Traverser.Target);
        // One frame may lower the height a little, but must not jump to either end of the blend
        // that was cut short.
        Assert.InRange(world.Controller.collider.Height, before - 0.12f, before + 0.01f);
    }

    /// <summary>
    /// The ceiling is 0.1 thick, so its underside is at 1.5 over a crouch and at 0.9 over a crawl.
    /// Walking needs 1.8 and crouching 1, so neither start leaves room to rise to the next posture.
    /// </summary>
    [Theory]
    [InlineData(0, "Crouch")]
    [InlineData(1, "Prone")]
    public void Standing_up_under_a_low_ceiling_turns_back(int fromProne, string ending)
    {
        using var world = new ControllerWorld(buildLevel: runtime => { });
        world.Box("Ceiling", new Vector3(0, fromProne == 1 ? 0.95f : 1.55f, 0), new Vector3(4, 0.1f, 4));
        var start = fromProne == 1 ? world.State.prone : (ControllerState.IData)world.State.crouch;
        // The posture is forced instead of blended: target, height and centre are set together, so
        // that the capsule already fits under the ceiling when the next frame runs.
        world.Traverser.GoTo(start, 1f);
        world.Controller.collider.Height = start.Height;
        world.Controller.collider.Center = new Vector3(0, start.Height / 2, 0);
        world.Step();

        world.Traverser.GoTo(world.State.walk);
        // Long enough to rise, meet the ceiling and blend back down.
        world.StepSeconds(0.6f);
        Assert.Equal(ending, Name(world, world.Traverser.Target));
        Assert.True(world.Controller.collider.Height < 1.5f);
    }

    [Fact]
    public void Walk_to_sprint_blends_only_the_speed()
    {
        using var world = new ControllerWorld();
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        world.Step();
        Assert.Same(world.State.sprint, world.Traverser.Target);
        // Started from 0 (equal heights) and advanced by one frame at speed 5.
        Assert.Equal(5f / 60f, world.Traverser.Lerp, 4);
        // Walk and sprint have the same height, so the blend changes the speed and leaves the
        // capsule alone.
        Assert.Equal(1.8f, world.Traverser.Transition.Height);
        world.StepSeconds(0.1f);
        Assert.InRange(world.Traverser.Transition.Speed, 4.5f, 6.5f);
        Assert.Equal(1.8f, world.Controller.collider.Height);
    }

    /// <summary>
    /// The stick threshold lies between 0.7 and 0.8. Letting go of the button and pulling backwards
    /// end the sprint as well.
    /// </summary>
    [Theory]
    [InlineData("release", false)]
    [InlineData("stick 0.7", false)]
    [InlineData("stick 0.8", true)]
    [InlineData("backwards", false)]
    public void Holding_sprint_lasts_while_the_stick_is_pushed_far_enough_forward(string change, bool stillSprinting)
    {
        using var world = new ControllerWorld();
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        world.StepSeconds(0.5f);
        // There is no default branch: a mistyped case name would leave the input unchanged and the
        // sprint running.
        switch (change)
        {
            case "release":
                world.Input.Sprint = false;
                break;
            case "stick 0.7":
                world.Input.Move = new Vector2(0, 0.7f);
                break;
            case "stick 0.8":
                world.Input.Move = new Vector2(0, 0.8f);
                break;
            case "backwards":
                world.Input.Move = new Vector2(0, -1);
                break;
        }

        world.StepSeconds(0.1f);
        Assert.Equal(stillSprinting, ReferenceEquals(world.Traverser.Target, world.State.sprint));
    }

    [Fact]
    public void In_toggle_mode_a_held_press_flips_once_and_the_next_press_flips_back()
    {
        using var world = new ControllerWorld(configure: c => c.SceneObject.GetComponent<ControllerSprintTransition>()!.input = ControllerSprintTransition.InputMode.Toggle);
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        // The button is down for 30 frames, and a mode that flipped on each of them would not
        // reliably end in sprint.
        world.StepSeconds(0.5f);
        Assert.Same(world.State.sprint, world.Traverser.Target);
        world.Input.Sprint = false;
        world.StepSeconds(0.1f);
        // Releasing the button changes nothing in this mode; the next press is what returns to
        // walk.
        Assert.Same(world.State.sprint, world.Traverser.Target);
        world.Input.Sprint = true;
        world.StepSeconds(0.1f);
        Assert.Same(world.State.walk, world.Traverser.Target);
    }

    /// <summary>
    /// At 0.5 seconds he is already sprinting, but not for long enough, so the same press gives a
    /// plain crouch.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(0.5f, false)]
    public void A_crouch_press_slides_only_after_a_sustained_full_speed_sprint(float sprintSeconds, bool slides)
    {
        using var world = new ControllerWorld();
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        world.StepSeconds(sprintSeconds);
        world.Input.PressCrouch();
        world.Step();
        var slide = world.Movement.Procedure.Ground.Slide;
        Assert.Equal(slides, slide.Active);
        // The two outcomes exclude each other: right after the press, a slide has not yet made
        // crouch the target.
        Assert.Equal(!slides, ReferenceEquals(world.Traverser.Target, world.State.crouch));
    }

    [Fact]
    public void Bad_values_are_refused_with_their_messages()
    {
        var data = new ControllerState.Data(1, 1, 1);
        // Two ways of refusing are pinned here: state data throws, while the traverser logs a
        // warning and carries on. Both keep their earlier value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => data.height = -2f);
        // Just the start is compared, because this exception type can append the parameter name
        // and value to its message.
        Assert.StartsWith("Data's height cannot be set to the negative value of -2", error.Message);
        Assert.Equal(1f, data.height);

        using var world = new ControllerWorld();
        using var capture = Log.Capture();
        world.Traverser.speed = -3f;
        Assert.Equal(5f, world.Traverser.speed);
        Assert.Contains(capture.Entries, e => e.Message == "Cannot set ControllerStateTraverser's speed to the negative value of -3");

        var set = new ControllerStepLengthSet();
        // This data object is not one of the state's own, so there is no step length to find for
        // it, even though its values are valid.
        var unknown = Assert.Throws<ArgumentException>(() => set.Get(world.State, new ControllerState.Data(1, 1, 1)));
        Assert.StartsWith("No Data corresponding to target data ", unknown.Message);
        Assert.Equal(1.8f, set.Get(world.State, world.State.sprint));
    }

    /// <summary>
    /// Turns a target into a word, so that a failed comparison prints a readable name. Sprint has
    /// no name of its own here and comes out as "Other".
    /// </summary>
    private static string Name(ControllerWorld world, ControllerState.IData data) =>
        ReferenceEquals(data, world.State.crouch) ? "Crouch" : ReferenceEquals(data, world.State.prone) ? "Prone" : ReferenceEquals(data, world.State.walk) ? "Walk" : "Other";
}
