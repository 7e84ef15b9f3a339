/*
 * Checks two ways of facing a target: BabyFace eases the head round by a share of the remaining
 * angle each frame, and EyesLock points a beam exactly at its target within one frame. The objects
 * are built on a bare headless runner without the game's scene, and angles are measured against
 * the rotation that looks straight at the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The baby's head that follows the player and the beams that lock on.</summary>
public sealed class LookAtTests
{
    [Theory]
    [InlineData(0.05, 1f)]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.02, 1f)]
    public void The_head_covers_the_frame_time_share_of_the_turn_each_frame(double frameSeconds, float timeScale)
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = frameSeconds });
        runner.Runtime.Time.TimeScale = timeScale;
        var (head, target) = HeadAndTarget(runner, new Vector3(10f, 0f, 0f));
        runner.Step(2);
        // The angle is taken just before the measured frame, so it does not matter how far the
        // earlier frames have turned the head.
        var before = Rotations.Angle(head.Transform.Rotation, Facing(head, target));

        runner.Step();
        var after = Rotations.Angle(head.Transform.Rotation, Facing(head, target));

        // A slerp by the game frame time leaves that share less of the angle: 90° at 0.05 s goes to 85.5°.
        var share = (float)frameSeconds * timeScale;
        // With a time scale of 0.5, a 0.05 s frame counts as 0.025 s, so 97.5 % of the angle must
        // be left. The tolerance is 0.05°.
        Assert.Equal(before * (1f - share), after, 0.05f);
    }

    [Fact]
    public void The_head_keeps_after_a_moving_target_and_settles_on_it_once_it_stops()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = 0.05 });
        var (head, target) = HeadAndTarget(runner, new Vector3(0f, 0f, 3f));

        // The player walks round the baby at a quarter turn in 4 s.
        var lag = new List<float>();
        // Eighty frames of 0.05 s make the 4 s. The target moves on 1.125° a frame and the head
        // closes 5 % of the gap, so it trails by about 21° at the end.
        for (var i = 0; i < 80; i++)
        {
            var angle = MathF.PI / 2f * i / 80f;
            target.Position = new Vector3(3f * MathF.Sin(angle), 1f, 3f * MathF.Cos(angle));
            runner.Step();
            lag.Add(Rotations.Angle(head.Transform.Rotation, Facing(head, target)));
        }

        Assert.InRange(lag[^1], 5f, 60f);
        Assert.True(Rotations.Angle(head.Transform.Rotation, Quaternion.Identity) > 45f, "the head did not follow at all");

        // With the target at rest the gap shrinks to 95 % each frame; 160 frames leave far less
        // than the 1° allowed.
        runner.StepSeconds(8);
        Assert.True(Rotations.Angle(head.Transform.Rotation, Facing(head, target)) < 1f);
    }

    /// <summary>
    /// The targets lie to the side, below, almost straight above and behind, each with a different
    /// turn of the parent.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, -3f, 0f)]
    [InlineData(-1f, -4f, 0.5f, 90f)]
    [InlineData(0f, 10f, 0.01f, 200f)]
    [InlineData(0.2f, 0f, -8f, -45f)]
    public void The_beam_faces_its_target_exactly_whatever_its_parent_does(float x, float y, float z, float parentYaw)
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = 0.05 });
        var parent = new SceneObject(runner.Runtime, "Head");
        parent.Transform.Position = new Vector3(1f, 1f, 1f);
        parent.Transform.Rotation = Rotations.FromEuler(20f, parentYaw, 10f);
        var beam = new SceneObject(runner.Runtime, "Beam pivot");
        // The pivot takes its place relative to the head, so the parent's tilt and turn also move
        // the point from which the beam starts.
        beam.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        beam.Transform.LocalPosition = new Vector3(0.04f, 0.1f, 0.09f);
        var target = new SceneObject(runner.Runtime, "Chest").Transform;
        target.Position = new Vector3(x, y, z);
        beam.AddComponent<EyesLock>().dir = target;

        runner.Step();
        var wanted = Vector3.Normalize(target.Position - beam.Transform.Position);
        // This bound allows an error of about a quarter of a degree, after a single frame: the
        // beam has no easing.
        Assert.True(Vector3.Dot(beam.Transform.Forward, wanted) > 0.99999f, $"forward {beam.Transform.Forward}, wanted {wanted}");

        // The parent turning in between frames does not loosen the lock.
        parent.Transform.Rotation = Rotations.FromEuler(0f, parentYaw + 70f, 0f);
        target.Position += new Vector3(1f, 0.5f, -2f);
        runner.Step();
        wanted = Vector3.Normalize(target.Position - beam.Transform.Position);
        Assert.True(Vector3.Dot(beam.Transform.Forward, wanted) > 0.99999f, $"forward {beam.Transform.Forward}, wanted {wanted}");
    }

    private static (SceneObject Head, Transform Target) HeadAndTarget(HeadlessRunner runner, Vector3 at)
    {
        var head = new SceneObject(runner.Runtime, "Head");
        head.Transform.Position = new Vector3(0f, 1f, 0f);
        var target = new SceneObject(runner.Runtime, "Camera").Transform;
        // The target is put at the head's own height, whatever Y was passed in, so the head only
        // has to turn sideways.
        target.Position = at with { Y = 1f };
        head.AddComponent<BabyFace>().target = target;
        return (head, target);
    }

    /// <summary>
    /// The rotation the head would have if it looked straight at the target, used as the zero point
    /// of the measured angles.
    /// </summary>
    private static Quaternion Facing(SceneObject head, Transform target) => Rotations.LookRotation(target.Position - head.Transform.Position);
}
