/*
 * Checks how ConfigManager reads lines of a name, a tab and a value, from an asset with ReadData
 * or straight from text with ParseData. ReadData reports by event, so those tests start recording
 * first and await SettleLoadsAsync before they look; ParseData throws to its caller. A value gets
 * its type only when a getter reads it.
 */
using Engine.Diagnostics;
using Framework.Configs;
using Framework.Core;
using Framework.Tests.Support;

namespace Framework.Tests.Configs;

public sealed class ConfigManagerTests : IDisposable
{
    private readonly TestFramework _framework = new();

    [Fact]
    public async Task A_config_asset_is_read_with_an_event_and_its_values_are_typed_on_reading()
    {
        // Mixes a comment line, a third column, quoted cells, both kinds of line ending and a
        // value with a space. Four entries must come out, with the quotes removed and the third
        // column ignored.
        _framework.Content.Write("Configs/DefaultConfig.txt", "# start-up values\nScene.Menu\t1\tthe menu scene id\n\"Game.Speed\"\t\"1.5\"\nGame.Debug\tTrue\r\nGame.Title\tNight Nursery\n");
        var loaded = _framework.Record(LoadConfigSuccessEventArgs.EventId, e => ((LoadConfigSuccessEventArgs)e).ConfigAssetName);

        _framework.Configs.ReadData("Configs/DefaultConfig", 100, this);
        await _framework.SettleLoadsAsync();

        Assert.Equal(["Configs/DefaultConfig"], loaded);
        Assert.Equal(1, _framework.Configs.GetInt("Scene.Menu"));
        Assert.Equal(1.5f, _framework.Configs.GetFloat("Game.Speed"));
        Assert.True(_framework.Configs.GetBool("Game.Debug"));
        Assert.Equal("Night Nursery", _framework.Configs.GetString("Game.Title"));
        Assert.Equal(4, _framework.Configs.Count);
    }

    [Fact]
    public void Missing_or_unconvertible_values_give_the_default_with_a_warning()
    {
        using var log = Log.Capture();
        // The word "menu" parses without complaint, as no type is known yet. GetInt then warns
        // about it and GetFloat about the missing name, which makes the two warnings.
        _framework.Configs.ParseData("Scene.Menu\tmenu\n");

        Assert.Equal(7, _framework.Configs.GetInt("Scene.Menu", 7));
        Assert.Equal(2f, _framework.Configs.GetFloat("Nothing", 2f));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData("A\t1\nB\n", "line 2")]
    [InlineData("A\t1\nA\t2\n", "line 2: 'A' is already defined")]
    public void A_malformed_text_is_refused_naming_the_line_and_keeps_nothing(string text, string problem)
    {
        var error = Assert.Throws<FrameworkException>(() => _framework.Configs.ParseData(text));

        Assert.Contains(problem, error.Message);
        Assert.Equal(0, _framework.Configs.Count);
    }

    [Fact]
    public async Task A_malformed_asset_ends_in_the_failure_event()
    {
        _framework.Content.Write("Configs/Broken.txt", "no tab here\n");
        var failed = _framework.Record(LoadConfigFailureEventArgs.EventId, e => ((LoadConfigFailureEventArgs)e).ErrorMessage);

        // Broken exists but has no tab on its first line, while Absent was never written. A parse
        // error and a missing asset end in the same event and differ only in the message.
        _framework.Configs.ReadData("Configs/Broken");
        _framework.Configs.ReadData("Configs/Absent");
        await _framework.SettleLoadsAsync();

        Assert.Equal(2, failed.Count);
        Assert.Contains(failed, m => m.Contains("line 1", StringComparison.Ordinal));
        Assert.Contains(failed, m => m.Contains("NotExist", StringComparison.Ordinal));
    }

    public void Dispose() => _framework.Dispose();
}
