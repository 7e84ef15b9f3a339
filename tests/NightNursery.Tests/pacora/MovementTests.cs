/*
 * Checks speed, friction, ground detection, jumps and slides by scripting input for a number of
 * frames and reading the movement state. Timings assume 60 frames a second, so many bounds are
 * rates worked out over whole frames. Event handlers count or time jumps and slides, and are
 * attached before the input that should raise them. Tests that need other ground add boxes, or
 * move or destroy the default floor.
 */
using System.Numerics;
using Engine.Physics;
using Pacora;

namespace NightNursery.Tests.pacora;

public sealed class MovementTests
{
    [Fact]
    public void Forward_speed_rises_and_falls_at_twenty_per_second_and_snaps_on_reversal()
    {
        using var world = new ControllerWorld();
        // The same object is updated while the world steps, so one reference serves for all the
        // readings.
        var speed = world.Movement.Speed;
        world.Input.Move = new Vector2(0, 1);
        // Six frames at 20 / 60 each make 2. Seven more would pass 4, so the next reading shows
        // the cap.
        world.StepSeconds(0.1f);
        Assert.Equal(2f, speed.Value.Y, 1);
        world.StepSeconds(0.12f);
        Assert.Equal(4f, speed.Value.Y, 4);

        world.Input.Move = Vector2.Zero;
        world.StepSeconds(0.1f);
        Assert.Equal(2f, speed.Value.Y, 1);

        world.Input.Move = new Vector2(0, -1);
        world.Step();
        // Slowing down from 2 would leave about 1.67 after one frame. Instead the forward speed is
        // dropped at once and at most one step of 0.33 backwards is added.
        Assert.InRange(speed.Value.Y, -0.34f, 0f);
    }

    [Fact]
    public void Diagonal_input_is_limited_to_the_state_speed_in_length()
    {
        using var world = new ControllerWorld();
        // The raw input has length 1.41; without a limit on length the diagonal would be faster
        // than 4.
        world.Input.Move = new Vector2(1, 1);
        world.StepSeconds(1f);
        Assert.Equal(4f, world.Movement.Speed.Magnitude, 3);
        Assert.Equal(4f / MathF.Sqrt(2), world.Movement.Speed.Value.X, 2);
    }

    /// <summary>
    /// Friction switches between exactly 1 and 0, depending on whether there is move input. The
    /// slope must not change that, or he would slide down while standing still.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(20f, 0f, 1f)]
    [InlineData(20f, 1f, 0f)]
    public void Friction_grips_while_standing_and_lets_go_while_moving_also_on_slopes(float slope, float forward, float friction)
    {
        // The ramp's top is at about 0.53 in the middle when tilted by 20 degrees, so a start at
        // 0.6 is just above it.
        using var world = new ControllerWorld(new Vector3(0, 0.6f, 0), runtime => { });
        world.Box("Ramp", new Vector3(0, 0, 0), new Vector3(8, 1, 20), new Vector3(-slope, 0, 0));
        world.StepSeconds(0.5f);
        world.Input.Move = new Vector2(0, forward);
        world.StepSeconds(0.3f);
        Assert.Equal(friction, world.Controller.collider.Material!.StaticFriction);
        Assert.Equal(friction, world.Controller.collider.Material!.SlidingFriction);
    }

    [Fact]
    public void A_surface_steeper_than_the_limit_is_not_ground()
    {
        using var world = new ControllerWorld(new Vector3(0, 3, 0), runtime => { });
        // Without the floor the steep box is the one thing he could touch, so being grounded could
        // come from nowhere else.
        world.Floor.Destroy();
        world.Box("Steep", new Vector3(0, 0, 0), new Vector3(8, 1, 20), new Vector3(-60, 0, 0));
        world.StepSeconds(1f);
        Assert.False(world.Movement.GroundCheck.Grounded);
        Assert.Same(world.Movement.Procedure.Air, world.Movement.Procedure.Current);
    }

    [Fact]
    public void Air_control_adds_speed_only_up_to_its_limit_but_a_faster_take_off_is_kept()
    {
        using var world = new ControllerWorld();
        world.Input.Jump = true;
        world.Step();
        // Released after a single frame so that landing does not set off another jump.
        world.Input.Jump = false;
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(0.3f);
        Assert.False(world.Movement.GroundCheck.Grounded);
        // From a standing take-off, air control brings the speed to little more than 1, although
        // the same input on the ground gives 4.
        Assert.InRange(world.Movement.Speed.Magnitude, 1f, 1.4f);

        // A second and a half in all gives him time to land and walk up to 4. The next jump then
        // has to keep that speed.
        world.StepSeconds(1f);
        world.StepSeconds(0.5f);
        world.Input.Jump = true;
        world.Step();
        world.Input.Jump = false;
        world.StepSeconds(0.2f);
        Assert.Equal(4f, world.Movement.Speed.Magnitude, 2);
    }

    [Fact]
    public void Holding_jump_jumps_again_only_after_landing_and_the_cooldown()
    {
        using var world = new ControllerWorld();
        var jumps = 0;
        world.Movement.Jump!.OnDo += () => jumps++;
        world.Input.Jump = true;
        world.Step();
        Assert.Equal(1, jumps);
        Assert.True(world.Movement.Jump.CooldownRunning);
        // Half a second later he is still in the air or cooling down, so the held button must not
        // have fired again.
        world.StepSeconds(0.5f);
        Assert.Equal(1, jumps);
        world.StepSeconds(1.5f);
        // The count is a range because landing and cooldown decide when a further jump fits in.
        Assert.InRange(jumps, 2, 3);
    }

    [Fact]
    public void Jump_while_crouched_stands_up_instead()
    {
        using var world = new ControllerWorld();
        world.Input.PressCrouch();
        world.StepSeconds(0.3f);
        world.Input.Jump = true;
        world.Step();
        world.Input.Jump = false;
        Assert.Same(world.State.walk, world.Traverser.Target);
        Assert.True(world.Movement.GroundCheck.Grounded);
        // A jump would show as a clear upward speed; here the press was spent on standing up.
        Assert.InRange(world.Controller.rigidbody.Velocity.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void Jumping_off_a_rising_platform_adds_the_platform_climb()
    {
        using var world = new ControllerWorld(new Vector3(0, 1, 0), runtime => { });
        var lift = world.Box("Lift", new Vector3(0, 0.5f, 0), new Vector3(3, 0.2f, 3));
        var body = lift.AddComponent<PhysicsBodyComponent>();
        // A kinematic body does not fall or give way under the player, and moves at the velocity
        // set below.
        body.Kinematic = true;
        world.StepSeconds(0.5f);
        body.Velocity = new Vector3(0, 2, 0);
        world.Step(3);
        Assert.True(world.Movement.GroundCheck.Grounded);
        world.Input.Jump = true;
        world.Step();
        // Less the platform's 2, this leaves 4.5 to 5.1 for the jump itself, so a jump that
        // ignored the climb would fall short of the range.
        Assert.InRange(world.Controller.rigidbody.Velocity.Y, 6.5f, 7.1f);
    }

    [Fact]
    public void A_slide_from_full_sprint_ends_in_a_crouch_after_about_a_second_and_a_fifth()
    {
        using var world = new ControllerWorld();
        var slide = world.Movement.Procedure.Ground.Slide;
        // Null means that the event was never raised, which a plain 0 could not tell from a time.
        float? began = null, ended = null;
        slide.OnBeggining += () => began = world.Runtime.Time.Time;
        slide.OnEnd += () => ended = world.Runtime.Time.Time;
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        // A slide needs a sustained sprint first; half a second would lead to an ordinary crouch.
        world.StepSeconds(1.2f);
        world.Input.PressCrouch();
        world.Step();
        world.Input.Sprint = false;
        world.StepSeconds(2f);
        Assert.NotNull(began);
        Assert.NotNull(ended);
        Assert.InRange(ended!.Value - began!.Value, 1.1f, 1.3f);
        Assert.Same(world.State.crouch, world.Traverser.Target);
    }

    [Fact]
    public void Walking_off_a_ledge_during_a_slide_ends_it()
    {
        using var world = new ControllerWorld(new Vector3(0, 0, -8), runtime => { });
        // The floor is 60 long, so centring it at -29.5 puts its edge at z = 0.5, with 8.5 of
        // run-up from the start at -8.
        world.Floor.Transform.Position = new Vector3(0, -0.5f, -29.5f);
        world.Step();
        var slide = world.Movement.Procedure.Ground.Slide;
        var ends = 0;
        slide.OnEnd += () => ends++;
        world.Input.Move = new Vector2(0, 1);
        world.Input.Sprint = true;
        world.StepSeconds(0.9f);
        world.Input.PressCrouch();
        world.Step();
        // Makes sure the slide began on the floor, so that its end can be put down to the ledge.
        Assert.True(slide.Active);
        world.StepSeconds(0.8f);
        Assert.False(world.Movement.GroundCheck.Grounded);
        // Leaving the ground must raise the end event once, not again on later frames in the air.
        Assert.Equal(1, ends);
    }
}
