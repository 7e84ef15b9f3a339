/*
 * Puts the player controller under conditions that could break its movement: very long frames in
 * front of a thin wall, and NaN or infinite values from input and settings. The body must stay on
 * its side of the wall, and every transform of the player must stay finite and work again
 * afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Kivra.Tests;

public class ControllerSafetyTests
{
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.25)]
    public void Long_frames_never_carry_the_body_through_a_thin_wall(double frameSeconds)
    {
        using var stage = new KivraStage(frameSeconds);
        stage.Box("Partition", new Vector3(0f, 1.25f, 1.5f), new Vector3(6f, 2.5f, 0.05f));
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.W, Key.LeftShift);
        // Forty frames of running into the wall, then a jump with the keys still held, so the body
        // is pressed against it in the air as well.
        stage.Step(40);
        stage.Input.Tap(Key.Space);
        stage.Step(20);

        var at = player.Root.Transform.Position;
        Assert.True(at.Z < 1.5f - KivraPlayer.BodyRadius, $"went through to {at}");
        // Without this lower limit a body that never moved would pass.
        Assert.True(at.Z > 1f, $"did not walk up to the wall: {at}");
    }

    [Fact]
    public void Nan_from_the_devices_or_a_broken_setting_leaves_every_transform_finite()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.W);
        stage.StepSeconds(1);
        var before = player.Root.Transform.Position;

        stage.Input.MoveMouse(new Vector2(float.NaN, float.PositiveInfinity));
        stage.Input.SetAxis(GamepadAxis.RightStickX, float.NaN);
        stage.Input.SetAxis(GamepadAxis.LeftStickY, float.NegativeInfinity);
        stage.Step(3);
        player.Controller.walkSpeed = float.NaN;
        stage.Step(3);

        foreach (var transform in Rig(player))
        {
            Assert.True(Finite(transform.Position) && Finite(transform.EulerAngles), $"{transform} at {transform.Position}");
        }

        Assert.True(float.IsFinite(player.CameraController.Yaw) && float.IsFinite(player.CameraController.Pitch));
        Assert.True(Vector3.Distance(before, player.Root.Transform.Position) < 0.2f);

        // Only the walking speed is restored. W is still held, so the body must pick up its pace
        // again without a respawn.
        player.Controller.walkSpeed = 2f;
        stage.StepSeconds(4);
        Assert.Equal(2f, stage.MeasureSpeed(), 0.03f);
    }

    /// <summary>
    /// Visits the player's root and all its descendants with a stack, so deep nesting needs no
    /// recursion.
    /// </summary>
    private static IEnumerable<Transform> Rig(KivraPlayer player)
    {
        var pending = new Stack<Transform>([player.Root.Transform]);
        while (pending.TryPop(out var transform))
        {
            yield return transform;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                pending.Push(transform.GetChild(i));
            }
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
