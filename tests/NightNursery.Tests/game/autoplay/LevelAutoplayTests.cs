/*
 * Lets the bot play whole levels and requires each to be completed. The shipped-level test uses
 * LevelAutoplay.Play, which runs a level to its result in one call. The settings test uses Start
 * instead and steps the runner itself, so that it can alter input and camera settings before the
 * bot gets far. Both take a fresh runner from NewRunner, with the game's scenes registered and its
 * runtime made current.
 */
using Engine.Hosting;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game.Autoplay;

/// <summary>The bot plays the levels through the controls alone: the shipped routes must finish every level in time.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelAutoplayTests
{
    /// <summary>
    /// Cases come from the level count, so an added level is tested without a change here.
    /// </summary>
    public static TheoryData<int> LevelIndexes()
    {
        var indexes = new TheoryData<int>();
        for (var i = 0; i < LevelAutoplay.LevelCount(); i++)
        {
            indexes.Add(i);
        }

        return indexes;
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_shipped_level_is_completed_by_its_route_within_the_countdown(int level)
    {
        using var runner = NewRunner();

        var result = LevelAutoplay.Play(runner, level);

        Assert.True(result.Completed, result.ToString());
        Assert.InRange(result.GameSeconds, 1, ConstData.LevelSeconds);
        // Finishing is not enough: time must also be left on the countdown.
        Assert.True(result.CountdownLeft > 0f, result.ToString());
    }

    public enum PlayerSetting
    {
        InvertedMouse,
        InvertedView,
        SlowLook,
        FreeCursor,
    }

    /// <summary>The bot's look goes through the player's own settings: inverted, slowed, or on the stick while the cursor is free.</summary>
    [Theory]
    [InlineData(PlayerSetting.InvertedMouse)]
    [InlineData(PlayerSetting.InvertedView)]
    [InlineData(PlayerSetting.SlowLook)]
    [InlineData(PlayerSetting.FreeCursor)]
    public void The_first_level_is_completed_whatever_the_players_look_settings(PlayerSetting setting)
    {
        using var runner = NewRunner();
        var map = runner.Runtime.Input.Map;
        if (setting == PlayerSetting.InvertedMouse)
        {
            // Redefining the axis with Invert set reverses the raw mouse input, whereas
            // InvertedView below reverses the look inside the camera controller.
            map.DefineAxis(map.Axes.Single(a => a.Name == "Mouse Y") with { Invert = true });
            map.DefineAxis(map.Axes.Single(a => a.Name == "Mouse X") with { Invert = true });
        }

        using var run = LevelAutoplay.Start(runner.Runtime, 0);
        // One step comes first so that the level's camera controller exists to be found.
        runner.Step();
        var look = Engine.Core.SceneObject.FindFirst<Kivra.CameraController>()!;
        if (setting == PlayerSetting.SlowLook)
        {
            look.sensitivity *= 0.3f;
        }

        look.invertLook = setting == PlayerSetting.InvertedView;

        if (setting == PlayerSetting.FreeCursor)
        {
            runner.Runtime.Input.CursorLock = Engine.Input.CursorLockMode.None;
        }

        // The run gets at most 7200 steps, which is 120 seconds at 60 steps a second, so a stuck
        // bot cannot hang the test.
        runner.StepUntil(() => run.IsDone, 60 * 120);

        Assert.True(run.Result!.Completed, run.Result.ToString());
    }

    private static HeadlessRunner NewRunner()
    {
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        runner.Runtime.MakeCurrent();
        return runner;
    }
}
