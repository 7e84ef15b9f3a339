/*
 * Checks how the static GameEntry finds the components of the running game, and how BuiltinData
 * turns the build asset's text into a BuildInfo record. The lookup tests compare GameEntry with a
 * game's own scene tree, or run with no entry object at all. The record tests set the asset text,
 * step the game, call InitBuildInfo and then read the result.
 */
using Engine.Content;
using Engine.Hosting;
using Framework.Settings;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.startup;

public sealed class GameEntryTests
{
    [Fact]
    public void The_entry_object_reaches_every_component_of_its_own_runtime_only()
    {
        using var first = new TestGame();
        first.Step();
        var firstSetting = GameEntry.Setting;
        Assert.Same(first.Root.GetComponentInChildren<SettingComponent>(), firstSetting);
        Assert.Same(first.Root, GameEntry.Root);
        Assert.True(first.Root.SurvivesSceneLoads);
        Assert.NotNull(GameEntry.Ad);
        Assert.NotNull(GameEntry.Switch);
        Assert.NotNull(GameEntry.Heartbeat);
        Assert.NotNull(GameEntry.BuiltinData);

        // The second game starts while the first is still alive, so the lookup must move to the
        // newer entry object instead of returning a component kept from the first.
        using (var second = new TestGame())
        {
            second.Step();
            Assert.NotSame(firstSetting, GameEntry.Setting);
        }
    }

    [Fact]
    public void Without_an_entry_object_a_component_lookup_says_what_is_missing()
    {
        // A bare runner builds no entry object, which is what makes the lookup throw.
        using var runner = new HeadlessRunner();

        Assert.False(GameEntry.Exists);
        var error = Assert.Throws<InvalidOperationException>(() => GameEntry.Setting);
        Assert.Contains("no entry object", error.Message);
    }

    /// <summary>
    /// The second row also carries an unknown member holding an array, which must be skipped
    /// without an error.
    /// </summary>
    [Theory]
    [InlineData("{}", null, false, 0)]
    [InlineData("""{"GameVersion":"1.2.0","IsBaseGame":true,"Age":12,"Unknown":[1,2]}""", "1.2.0", true, 12)]
    public void Build_info_reads_members_by_exact_name_and_leaves_absent_ones_at_their_defaults(string json, string? version, bool baseGame, int age)
    {
        using var game = new TestGame().WithBuildInfo(json);
        game.Step();

        GameEntry.BuiltinData.InitBuildInfo();

        var info = GameEntry.BuiltinData.BuildInfo!;
        Assert.Equal(version, info.GameVersion);
        Assert.Equal(baseGame, info.IsBaseGame);
        Assert.Equal(age, info.Age);
        Assert.False(info.UseRemoteServer);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_or_empty_build_asset_leaves_the_record_absent(string? text)
    {
        using var game = new TestGame();
        game.BuiltinData.m_BuildInfoTextAsset = text is null ? null : new TextAsset("BuildInfo", text);
        game.Step();

        GameEntry.BuiltinData.InitBuildInfo();

        Assert.Null(GameEntry.BuiltinData.BuildInfo);
    }

    [Fact]
    public void A_build_asset_that_is_not_json_is_refused_with_the_record_named()
    {
        using var game = new TestGame().WithBuildInfo("{\"GameVersion\": ");
        game.Step();

        // The text breaks off after the colon, so parsing fails and the exception has to name
        // BuildInfo.
        var error = Assert.Throws<InvalidDataException>(GameEntry.BuiltinData.InitBuildInfo);
        Assert.StartsWith("BuildInfo is not valid JSON", error.Message);
    }
}
