/*
 * Checks the camera side of the controller by stepping the world and reading the local transforms
 * of the rig. The pivot takes the posture height and the lean, while the camera takes pitch, head
 * bob and a counter-roll against the lean. Angles read back from 0 to 360, so the lean tests pass
 * them through Signed before comparing.
 */
using System.Numerics;
using Pacora;

namespace NightNursery.Tests.pacora;

public sealed class LookTests
{
    [Fact]
    public void The_eye_follows_the_posture_height()
    {
        using var world = new ControllerWorld();
        var rig = world.Controller.CameraRig;
        // Head bob also moves the camera's local height and would blur the exact values below.
        world.Controller.SceneObject.GetComponentInChildren<ControllerHeadbob>()!.apply = false;
        world.Step();
        // The pivot sits at half the capsule height, 1.8 / 2 = 0.9, and the camera's own offset is
        // 0.1 less. Crouched at height 1 they become 0.5 and 0.4.
        Assert.Equal(0.9f, rig.Pivot.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.8f, rig.Camera.Transform.LocalPosition.Y, 4);

        world.Input.PressCrouch();
        world.StepSeconds(0.3f);
        Assert.Equal(0.5f, rig.Pivot.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.4f, rig.Camera.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Looking up lowers the angle from 360, so 280 is 80 degrees up and 80 is as far down. Each
    /// unit of look turns 4 degrees a frame: five frames give 20, read as 340. A single huge input
    /// must stop at the limit too.
    /// </summary>
    [Theory]
    [InlineData(1f, 600, 280f)]
    [InlineData(1000f, 1, 280f)]
    [InlineData(-1000f, 1, 80f)]
    [InlineData(1f, 5, 340f)]
    public void Pitch_stops_at_its_limits(float lookUp, int frames, float pitch)
    {
        using var world = new ControllerWorld();
        world.Input.Look = new Vector2(0, lookUp);
        world.Step(frames);
        Assert.Equal(pitch, world.Controller.CameraRig.Camera.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void Leaning_right_rolls_the_pivot_to_minus_forty_in_a_fifth_of_a_second_and_the_camera_back_by_most_of_it()
    {
        using var world = new ControllerWorld();
        var rig = world.Controller.CameraRig;
        world.Input.Lean = 1;
        // Forty degrees in 0.2 seconds is 200 a second, so about 20 are reached here.
        world.StepSeconds(0.1f);
        Assert.InRange(Signed(rig.Pivot.Transform.LocalEulerAngles.Z), -24f, -16f);
        world.StepSeconds(0.15f);
        Assert.Equal(-40f, Signed(rig.Pivot.Transform.LocalEulerAngles.Z), 2);
        // The camera rolls back by four fifths of the lean, 0.8 * 40 = 32.
        Assert.Equal(32f, Signed(rig.Camera.Transform.LocalEulerAngles.Z), 2);

        world.Input.Lean = 0;
        world.StepSeconds(0.25f);
        Assert.Equal(0f, Signed(rig.Pivot.Transform.LocalEulerAngles.Z), 2);
    }

    [Theory]
    [InlineData(0.05f, -1)]
    [InlineData(0.15f, 0)]
    [InlineData(1f, 1)]
    public void A_wall_beside_the_camera_undoes_holds_or_lets_the_lean_go_on(float gapBeyondCamera, int change)
    {
        using var world = new ControllerWorld();
        var rig = world.Controller.CameraRig;
        world.Input.Lean = 1;
        // Three frames at 200 degrees a second give a lean of 10, which leaves room for it to
        // grow, hold or shrink.
        world.StepSeconds(0.05f);
        var leaned = Signed(rig.Pivot.Transform.LocalEulerAngles.Z);
        Assert.Equal(-10f, leaned, 0);

        var camera = rig.Camera.Transform.Position;
        var right = rig.Camera.Transform.Right;
        // The wall is 0.1 thick, so adding 0.05 to its centre puts the near face at the wanted gap
        // from the camera.
        world.Box("Wall", new Vector3(camera.X + (right.X * gapBeyondCamera) + 0.05f, 1, 0), new Vector3(0.1f, 4, 4));
        world.Step();

        // Leaning deeper is more negative: a lean that goes on grows, one that is undone shrinks.
        var now = Signed(rig.Pivot.Transform.LocalEulerAngles.Z);
        // Rounding keeps float noise from counting as a change in the case where the lean should
        // hold.
        Assert.Equal(change, -Math.Sign(MathF.Round(now - leaned, 3)));
    }

    [Theory]
    [InlineData(20f, 0.5f)]
    [InlineData(60f, -0.5f)]
    public void A_look_target_damps_and_beyond_its_range_reverses_the_players_yaw(float degreesOff, float scale)
    {
        using var world = new ControllerWorld();
        var target = world.Controller.Look.LookTarget!;
        // With no speed the target does not turn the player, so the angle is still the given one
        // when the scale is read.
        target.speed = 0f;
        var direction = new Vector3(MathF.Sin(degreesOff * MathF.PI / 180f), 0, MathF.Cos(degreesOff * MathF.PI / 180f));
        target.SetPosition(direction * 10f);
        world.Step();
        var look = world.Controller.Look.CharacterLook;
        // Both cases fit 1 - degrees / 40: 20 gives 0.5 and 60 gives -0.5, where the negative sign
        // reverses the yaw. The sensitivity is 4 times that.
        Assert.Equal(scale, look.targetLookScale, 3);
        Assert.Equal(4f * scale, look.Sensitivity, 3);

        target.ClearPosition();
        world.Step();
        Assert.Equal(1f, look.targetLookScale);
    }

    [Fact]
    public void Without_head_bob_the_camera_stays_at_its_state_height_while_walking()
    {
        using var world = new ControllerWorld();
        var camera = world.Controller.CameraRig.Camera.Transform;
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(0.6f);
        // Shows that the bob is at work, so the exact height after switching it off means
        // something.
        Assert.NotEqual(0.8f, camera.LocalPosition.Y, 3);

        world.Controller.SceneObject.GetComponentInChildren<ControllerHeadbob>()!.apply = false;
        world.Step();
        Assert.Equal(0.8f, camera.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Maps 320 to -40 and leaves angles up to 180 as they are.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
