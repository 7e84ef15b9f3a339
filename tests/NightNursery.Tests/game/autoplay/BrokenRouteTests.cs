/*
 * Runs the autoplay bot on deliberately broken routes and checks that the result explains the
 * failure. Each fixture folder replaces the level data behind the usual gameplay scene name, so
 * LevelAutoplay.Play loads it as it would a shipped level. The result must carry the level, file,
 * step, reason and player position, and its text must repeat them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game.Autoplay;

/// <summary>A route that no longer plays its level through says which level, which step and where the player stood.</summary>
[Collection(CountdownCollection.Name)]
public sealed class BrokenRouteTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "game", "fixtures", "autoplay");

    [Theory]
    [InlineData("drop_with_empty_hands", 1, "nothing is in hand to put on \"crib\"", 0f, 3f)]
    [InlineData("waypoint_inside_the_crib", 2, "did not reach the waypoint", -4.2f, 12f)]
    public void A_route_that_fails_names_its_level_step_and_the_players_place(string fixture, int step, string reason, float x, float z)
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(GameplayScene.Name, _ => GameplayScene.Build(EngineRuntime.Current, Path.Combine(Fixtures, fixture)));
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        // The scene factory reads EngineRuntime.Current when the scene loads, so the runtime has
        // to be current before Play.
        runner.Runtime.MakeCurrent();

        var result = LevelAutoplay.Play(runner, 0);

        Assert.False(result.Completed);
        Assert.Equal((0, "level_01.json", step), (result.Level, result.File, result.FailedStep));
        Assert.Contains(reason, result.Reason, StringComparison.Ordinal);
        // Only the ground position is compared, within 0.8 units, as the exact stopping point
        // depends on movement.
        Assert.True(Vector2.Distance(new Vector2(result.PlayerPosition.X, result.PlayerPosition.Z), new Vector2(x, z)) < 0.8f, result.ToString());
        Assert.StartsWith($"level_01.json: route[{step}] ({result.Step}) failed after ", result.ToString(), StringComparison.Ordinal);
        Assert.Contains("the player stood at [", result.ToString(), StringComparison.Ordinal);
    }
}
