/*
 * Checks that the static GameOptions reach the player's camera in a headless game. Each test
 * writes the options it needs before Spawn, which adds PlayerOptions to a built player and steps
 * two frames so that the starting values arrive. Changes made during play go through
 * GameOptions.Apply and are read back one step later.
 */
using System.Numerics;
using Engine.Hosting;
using Kivra;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(FrontEndCollection.Name)]
public sealed class PlayerOptionsTests
{
    [Theory]
    [InlineData(1f, false, 45f, 30f)]
    [InlineData(2f, false, 90f, 60f)]
    [InlineData(0.5f, true, 22.5f, -15f)]
    public void The_same_mouse_move_turns_the_view_by_the_chosen_sensitivity_and_direction(float sensitivity, bool invert, float yaw, float pitch)
    {
        using var game = new TestGame(new HeadlessRunnerOptions { FrameSeconds = 0.02 });
        (GameOptions.MouseSensitivity, GameOptions.InvertLook) = (sensitivity, invert);
        var player = Spawn(game);

        // 300 and 200 pixels at 0.1 look unit a pixel and 1.5 degrees a unit at 1x; the mouse moves down.
        game.Runner.Input.MoveMouse(new Vector2(300f, 200f));
        game.Runner.StepSeconds(2);

        Assert.Equal(yaw, player.CameraController.Yaw, 0.1f);
        // Inversion flips pitch alone: at 0.5x, 200 pixels give 200 x 0.1 x 0.75 = 15 degrees,
        // negated to -15, while yaw stays at +22.5.
        Assert.Equal(pitch, player.CameraController.Pitch, 0.1f);
    }

    [Fact]
    public void The_field_of_view_reaches_the_camera_at_start_and_a_change_while_playing_is_felt_at_once()
    {
        using var game = new TestGame(new HeadlessRunnerOptions { FrameSeconds = 0.02 });
        GameOptions.FieldOfView = 80f;
        var player = Spawn(game);
        Assert.Equal(80f, player.Camera.FieldOfView);
        // The running view's gap over the normal view is remembered because runFOV must move along
        // with the base angle: the same gap has to sit above 55 after the change.
        var runWidening = player.CameraController.cameraZoom.runFOV - 80f;

        (GameOptions.FieldOfView, GameOptions.MouseSensitivity, GameOptions.InvertLook) = (55f, 2f, true);
        GameOptions.Apply(game.Runtime);
        game.Step();

        Assert.Equal(55f, player.Camera.FieldOfView);
        Assert.Equal(runWidening, player.CameraController.cameraZoom.runFOV - 55f, 0.01f);
        // 1.5 degrees a unit at 1x, doubled by the 2x setting, gives 3 on both axes.
        Assert.Equal(new Vector2(3f, 3f), player.CameraController.sensitivity);
        Assert.True(player.CameraController.invertLook);
    }

    private static KivraPlayer Spawn(TestGame game)
    {
        var player = KivraPlayer.Build(game.Runtime, Vector3.Zero);
        player.Root.AddComponent<PlayerOptions>();
        game.Step(2);
        return player;
    }
}
