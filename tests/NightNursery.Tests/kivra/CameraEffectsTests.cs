/*
 * Tests the camera effects of the first-person controller: look limits and mouse scale, zoom and
 * run views, sway, and breathing noise. Most tests spawn a player on a KivraStage, feed it input
 * and read the camera after stepping time. Sway and breathing are tested on bare scene objects, so
 * that no player movement mixes in. Linear gives zoom and run one-second straight-line
 * transitions, which lets the expected field of view be worked out from elapsed time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Kivra.Tests;

public class CameraEffectsTests
{
    [Theory]
    [InlineData(400f, 80f)]
    [InlineData(-400f, -70f)]
    public void Holding_the_look_down_or_up_stops_at_the_pitch_limits(float mousePixelsPerFrame, float pitch)
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        player.CameraController.lookAngleMinMax = new Vector2(-70f, 80f);
        stage.Step();
        for (var i = 0; i < 60; i++)
        {
            stage.Input.MoveMouse(new Vector2(0f, mousePixelsPerFrame));
            stage.Step();
        }

        // A second without mouse movement lets the view settle before its angle is read.
        stage.StepSeconds(1);
        Assert.Equal(pitch, player.CameraController.Pitch, 0.01f);
        var looked = Rotations.Forward(player.CameraController.PitchPivot!.Rotation);
        // A positive pitch looks down, so the forward vector's Y must have the opposite sign.
        Assert.Equal(MathF.Sign(pitch), -MathF.Sign(looked.Y));
    }

    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 144.0)]
    public void A_mouse_pixel_turns_the_view_by_the_same_angle_at_any_frame_rate(double frameSeconds)
    {
        using var stage = new KivraStage(frameSeconds);
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.MoveMouse(new Vector2(300f, 0f));
        stage.StepSeconds(2);

        // 300 pixels at 0.1 look unit a pixel and 1.5 degrees a unit.
        Assert.Equal(45f, player.CameraController.Yaw, 0.05f);
        // The body turns along with the view but is given ten times the view's tolerance.
        Assert.Equal(45f, player.Root.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Zoom_goes_to_the_zoom_view_on_press_and_back_on_release_each_from_where_it_is()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var zoom = Linear(player);
        stage.Step();

        stage.Input.Hold(Key.MouseRight);
        stage.StepSeconds(0.5);
        var halfway = player.Camera.FieldOfView;
        // Half of the one-second transition from 62 to 38 gives 50. The view moves 24 degrees a
        // second, so a tolerance of 0.6 allows for 0.025 s of timing.
        Assert.Equal(62f + ((38f - 62f) * 0.5f), halfway, 0.6f);
        Assert.True(zoom.IsZooming);

        stage.Input.Release(Key.MouseRight);
        stage.StepSeconds(0.5);
        // The return starts at the 50 reached so far, not at 38, and again takes a full second:
        // after half of it the view is at about 56.
        Assert.Equal(halfway + ((62f - halfway) * 0.5f), player.Camera.FieldOfView, 0.6f);
        stage.StepSeconds(0.6);
        Assert.Equal(62f, player.Camera.FieldOfView, 0.001f);
        Assert.False(zoom.IsZooming);
    }

    [Fact]
    public void Running_takes_the_view_from_a_zoom_under_way_and_a_zoom_while_running_only_flips_the_flag()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var zoom = Linear(player);
        stage.Step();

        stage.Input.Hold(Key.MouseRight);
        stage.StepSeconds(0.5);
        var stoppedAt = player.Camera.FieldOfView;
        stage.Input.Hold(Key.W, Key.LeftShift);
        stage.StepSeconds(0.5);
        Assert.True(zoom.IsRunning);
        // The run transition takes over from about 50 towards 68, so halfway it is near 59,
        // although the zoom button is still held.
        Assert.Equal(stoppedAt + ((68f - stoppedAt) * 0.5f), player.Camera.FieldOfView, 0.6f);

        stage.Input.Release(Key.MouseRight);
        stage.Step();
        Assert.False(zoom.IsZooming);
        stage.Input.Hold(Key.MouseRight);
        stage.Step();
        Assert.True(zoom.IsZooming);
        stage.StepSeconds(0.6);
        // Pressing zoom again during the run set the flag but left the run transition alone, which
        // ends at 68 and not at the zoom view.
        Assert.Equal(68f, player.Camera.FieldOfView, 0.001f);

        stage.Input.Release(Key.LeftShift);
        stage.StepSeconds(1.1);
        Assert.False(zoom.IsRunning);
        // The view returns to the normal 62 even with the zoom button still down; the earlier
        // press does not take effect late.
        Assert.Equal(62f, player.Camera.FieldOfView, 0.001f);
    }

    [Fact]
    public void With_the_empty_default_curves_zoom_run_and_sway_change_nothing()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var look = player.CameraController;
        (look.cameraZoom.zoomCurve, look.cameraZoom.runCurve, look.cameraSway.swayCurve) = (new(), new(), new());
        stage.Step();
        stage.Input.Hold(Key.MouseRight, Key.W, Key.D, Key.LeftShift);
        stage.StepSeconds(1);

        // Compared without a tolerance, since an empty curve must not shift the view even
        // slightly.
        Assert.Equal(62f, player.Camera.FieldOfView);
        Assert.Equal(0f, player.Camera.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void Reversing_the_side_step_without_a_pause_sways_faster_until_two_still_frames()
    {
        using var stage = new KivraStage();
        var camera = new SceneObject(stage.Runtime, "Camera");
        // With a return speed of 0 the scroll stays put during still frames, so each change below
        // comes from a side step alone.
        var sway = new CameraSwaying { swayAmount = 2f, swaySpeed = 1f, returnSpeed = 0f, changeDirectionMultiplier = 3f };
        sway.swayCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        sway.Init(camera.Transform);
        const float dt = 0.1f;

        sway.SwayPlayer(new Vector3(1f, 0f, 0f), 1f, dt);
        Assert.Equal(0.1f, sway.ScrollSpeed, 5);
        // The linear curve gives 0.1 at scroll 0.1; times the sway amount of 2 that is 0.2, and a
        // step to the right rolls negative.
        Assert.Equal(-0.2f, SignedRoll(camera), 3);

        sway.SwayPlayer(new Vector3(-1f, 0f, 0f), -1f, dt);
        Assert.True(sway.DifferentDirection);
        // The reversal moves the scroll by 1 × 3 × 0.1 = 0.3 instead of 0.1, from 0.1 to -0.2.
        Assert.Equal(0.1f - 0.3f, sway.ScrollSpeed, 5);

        // One still frame is not enough to end the reversal, so the next step is still tripled:
        // -0.2 - 0.3 = -0.5.
        sway.SwayPlayer(Vector3.Zero, 0f, dt);
        Assert.True(sway.DifferentDirection);
        sway.SwayPlayer(new Vector3(-1f, 0f, 0f), -1f, dt);
        Assert.Equal(-0.5f, sway.ScrollSpeed, 5);

        // Two still frames in a row clear the flag, and the next step is back to the plain 0.1,
        // ending at -0.6.
        sway.SwayPlayer(Vector3.Zero, 0f, dt);
        sway.SwayPlayer(Vector3.Zero, 0f, dt);
        Assert.False(sway.DifferentDirection);
        sway.SwayPlayer(new Vector3(-1f, 0f, 0f), -1f, dt);
        Assert.Equal(-0.6f, sway.ScrollSpeed, 5);
    }

    [Theory]
    [InlineData(TransformTarget.Position)]
    [InlineData(TransformTarget.Rotation)]
    [InlineData(TransformTarget.Both)]
    public void Breathing_replaces_only_the_chosen_axes_with_noise(TransformTarget target)
    {
        using var stage = new KivraStage();
        var breather = new SceneObject(stage.Runtime, "Breather");
        breather.Transform.LocalPosition = new Vector3(5f, 6f, 7f);
        breather.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var breathing = breather.AddComponent<CameraBreathing>();
        breathing.data = new PerlinNoiseData { transformTarget = target, amplitude = 2f, frequency = 0.7f };
        breathing.y = false;
        // A fixed start: along the rows this noise is read on, a stretch can lie flat for a while.
        breathing.seed = 7;

        var seenX = new HashSet<float>();
        for (var i = 0; i < 600; i++)
        {
            stage.Step();
            var position = breather.Transform.LocalPosition;
            var angles = breather.Transform.LocalEulerAngles;
            var moved = target != TransformTarget.Rotation;
            // The Y axis is switched off, so its starting position and angle must survive
            // whichever target is chosen.
            Assert.Equal(6f, position.Y, 4);
            Assert.Equal(30f, angles.Y, 2);
            if (moved)
            {
                // The noise replaces the starting 5 instead of adding to it, and swings by half
                // the amplitude of 2 to either side of zero.
                Assert.InRange(position.X, -1f, 1f);
                seenX.Add(position.X);
            }
            else
            {
                Assert.Equal(5f, position.X, 4);
                seenX.Add(angles.X);
            }
        }

        Assert.True(seenX.Count > 20, "the noise should keep moving");
    }

    private static CameraZoom Linear(KivraPlayer player)
    {
        var zoom = player.CameraController.cameraZoom;
        (zoom.zoomTransitionDuration, zoom.runTransitionDuration, zoom.runReturnTransitionDuration) = (1f, 1f, 1f);
        zoom.zoomCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        zoom.runCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return zoom;
    }

    /// <summary>
    /// Euler angles may come back as 0 to 360, so a small negative roll such as -0.2 can read as
    /// 359.8; this brings it back to the signed value.
    /// </summary>
    private static float SignedRoll(SceneObject camera)
    {
        var roll = camera.Transform.LocalEulerAngles.Z;
        return roll > 180f ? roll - 360f : roll;
    }
}
