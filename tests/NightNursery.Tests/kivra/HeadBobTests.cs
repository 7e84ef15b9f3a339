/*
 * Covers the head bob twice: first HeadBob alone, fed with straight-line curves so that its output
 * can be worked out by hand, then the whole rig, where the bob shows up in the camera's local
 * height. The first test calls ScrollHeadBob once with a 0.5 s step and then resets; the second
 * walks, samples and stops.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Kivra.Tests;

public class HeadBobTests
{
    /// <summary>
    /// Rows with both flags set expect the crouch values, so crouching wins over running. Straight
    /// back scales by 0.4 and straight sideways by 0.7, but the diagonal (-0.6, -0.8) keeps the
    /// full amplitude.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 1f, 1f, 1f)]
    [InlineData(true, false, 0f, 1f, 2f, 3f)]
    [InlineData(false, true, 0f, 1f, 0.5f, 0.25f)]
    [InlineData(true, true, 0f, 1f, 0.5f, 0.25f)]
    [InlineData(false, false, 0f, -1f, 0.4f, 1f)]
    [InlineData(false, false, 1f, 0f, 0.7f, 1f)]
    [InlineData(false, false, -0.6f, -0.8f, 1f, 1f)]
    public void Stance_scales_amplitude_and_pace_and_direction_scales_only_the_offset(
        bool running, bool crouching, float x, float y, float expectedAmplitude, float expectedPace)
    {
        var data = new HeadBobData
        {
            xCurve = AnimationCurve.Linear(0f, 0f, 10f, 10f),
            yCurve = AnimationCurve.Linear(0f, 0f, 10f, 20f),
            xAmplitude = 1f,
            yAmplitude = 1f,
            xFrequency = 1f,
            yFrequency = 1f,
            runAmplitudeMultiplier = 2f,
            runFrequencyMultiplier = 3f,
            crouchAmplitudeMultiplier = 0.5f,
            crouchFrequencyMultiplier = 0.25f,
        };
        var bob = new HeadBob(data, moveBackwardsSpeedPercent: 0.4f, moveSideSpeedPercent: 0.7f);

        bob.ScrollHeadBob(running, crouching, new Vector2(x, y), 0.5f);

        // For the running row the scroll is 0.5 * 3 = 1.5, and the offset is 1.5 * 2 = 3 on X and
        // 6 on Y.
        Assert.Equal(0.5f * expectedPace, bob.XScroll, 5);
        Assert.Equal(0.5f * expectedPace * expectedAmplitude, bob.FinalOffset.X, 5);
        Assert.Equal(2f * 0.5f * expectedPace * expectedAmplitude, bob.FinalOffset.Y, 5);
        Assert.False(bob.Resetted);

        bob.ResetHeadBob();
        Assert.True(bob.Resetted);
        Assert.Equal((0f, Vector3.Zero), (bob.YScroll, bob.FinalOffset));
    }

    [Fact]
    public void Walking_bobs_the_view_around_its_rest_height_and_standing_still_settles_it_back()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Engine.Input.Key.W);
        stage.StepSeconds(1);
        var heights = new List<float>();
        // Sampling starts after a second of walking, so the speed-up is left out, and lasts 120
        // frames, or 2 s.
        for (var i = 0; i < 120; i++)
        {
            stage.Step();
            heights.Add(player.CameraController.Transform.LocalPosition.Y);
        }

        Assert.InRange(heights.Max() - heights.Min(), 0.01f, 0.08f);
        Assert.InRange(heights.Average(), KivraPlayer.EyeHeight - 0.02f, KivraPlayer.EyeHeight + 0.02f);

        stage.Input.Release(Engine.Input.Key.W);
        stage.StepSeconds(2);
        Assert.Equal(KivraPlayer.EyeHeight, player.CameraController.Transform.LocalPosition.Y, 0.002f);
        Assert.True(player.Controller.HeadBob!.Resetted);
    }
}
