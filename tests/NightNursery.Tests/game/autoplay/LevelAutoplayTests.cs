using Engine.Hosting;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game.Autoplay;

/// <summary>The bot plays the levels through the controls alone: the shipped routes must finish every level in time.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelAutoplayTests
{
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
        Assert.True(result.CountdownLeft > 0f, result.ToString());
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
