/*
 * Covers the settings and small helpers that the launch relies on: language, sound, data table
 * naming, byte sizes, asset paths and early dialogs. The asynchronous tests write any stored
 * preference first, then run the start-up chain to a named procedure and read the outcome through
 * GameEntry. The others call pure helpers and need no running game.
 */
using Framework.DataTables;
using Framework.Localization;
using Framework.Resources;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.startup;

public sealed class LaunchSettingsTests
{
    /// <summary>
    /// Japanese is a real language the game does not support, so English replaces it in the
    /// settings. Unparsable text and a missing value have a null expectation, because the result
    /// then depends on the machine running the test.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "English", "English", "en-us")]
    [InlineData("Not a language", null, null, null)]
    [InlineData("ChineseSimplified", "ChineseSimplified", "ChineseSimplified", "zh-cn")]
    [InlineData("ChineseTraditional", "ChineseTraditional", "ChineseTraditional", "zh-tw")]
    [InlineData("Korean", "Korean", "Korean", "ko-kr")]
    [InlineData(null, null, null, null)]
    public async Task The_stored_language_is_kept_when_supported_and_english_is_written_back_when_not(string? stored, string? expected, string? storedAfter, string? variant)
    {
        using var startup = new StartupFixture().AnsweringHost();
        if (stored is not null)
        {
            // The value must be in the preferences before the chain runs, since the launch reads
            // it on the way to InitResources.
            startup.Game.Runtime.Preferences.SetString(SettingKeys.Language, stored);
        }

        await startup.RunUntilAsync("InitResources");

        // Without a usable stored choice the language is the machine's, or English when the game lacks it.
        var language = GameEntry.Localization.Language;
        Assert.Contains(language, new[] { Language.ChineseSimplified, Language.ChineseTraditional, Language.English, Language.Korean });
        if (expected is not null)
        {
            Assert.Equal(expected, language.ToString());
            Assert.Equal(variant, GameEntry.Resource.CurrentVariant);
            Assert.Equal(storedAfter, GameEntry.Setting.GetString(SettingKeys.Language));
        }
    }

    [Fact]
    public async Task Without_stored_sound_settings_music_plays_at_three_tenths_and_the_choice_is_written_back()
    {
        using var startup = new StartupFixture().AnsweringHost();
        // Only the sound group is stored as muted, so the assertions below can tell a stored value
        // from the defaults of the other groups.
        startup.Game.Runtime.Preferences.SetInt(SettingKeys.Muted(SoundExtension.SoundGroup), 1);

        await startup.RunUntilAsync("InitResources");

        Assert.Equal(0.3f, GameEntry.Sound.GetVolume(SoundExtension.MusicGroup));
        Assert.Equal(1f, GameEntry.Sound.GetVolume(SoundExtension.UISoundGroup));
        Assert.False(GameEntry.Sound.IsMuted(SoundExtension.MusicGroup));
        Assert.True(GameEntry.Sound.IsMuted(SoundExtension.SoundGroup));
        // The fallback of -1 makes this fail if the music volume was only applied and not written
        // to the preferences.
        Assert.Equal(0.3f, startup.Game.Runtime.Preferences.GetFloat(SettingKeys.Volume(SoundExtension.MusicGroup), -1f));
    }

    [Fact]
    public async Task A_table_named_with_a_suffix_takes_the_row_type_of_its_first_part()
    {
        using var startup = new StartupFixture().AnsweringHost();
        await startup.RunUntilAsync("FreeGame");

        var table = GameEntry.DataTable.CreateDataTable<DRSound>("Extra");
        // The row begins with a tab, so its first column is empty; 7 is the id, and the text "door
        // creak" is not among the values checked below.
        GameEntry.DataTable.ParseData(table, "\t7\tdoor creak\tDoorCreak\t5\tTrue\t0.5\t1\t12\n");

        // The name "Extra" is joined to the row type's name as "Sound_Extra", and the part before
        // the underscore selects DRSound. "Weather" matches no row type and gives null.
        Assert.Equal(typeof(DRSound), startup.Game.Host.DataTables.GetRowType("Sound_Extra"));
        var row = table.GetDataRow(7)!;
        Assert.Equal(("DoorCreak", 5, true, 0.5f, 1f, 12f), (row.AssetName, row.Priority, row.Loop, row.Volume, row.SpatialBlend, row.MaxDistance));
        Assert.Null(startup.Game.Host.DataTables.GetRowType("Weather"));
    }

    /// <summary>
    /// 1536 / 1024 is 1.5, shown as "1.50 KB". The largest long is one byte short of 8 × 2^60, so
    /// it rounds to "8.00 EB" and also proves that the units reach that far.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(5L * 1024 * 1024 * 1024, "5.00 GB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Byte_sizes_step_by_1024(long bytes, string shown) => Assert.Equal(shown, ByteSizes.Format(bytes));

    /// <summary>
    /// Resources paths are relative and have no extension, while bundle paths start at
    /// Assets/GameMain and keep it. The scene path takes no load type, so it is the same in both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(AssetLoadType.Resources, "UI/UIForms/DialogForm", "Configs/DefaultConfig")]
    [InlineData(AssetLoadType.AssetBundle, "Assets/GameMain/UI/UIForms/DialogForm.prefab", "Assets/GameMain/Configs/DefaultConfig.txt")]
    public void Asset_paths_follow_the_load_type(AssetLoadType loadType, string form, string config)
    {
        Assert.Equal(form, AssetUtility.GetUIFormAsset("DialogForm", loadType));
        Assert.Equal(config, AssetUtility.GetConfigAsset("DefaultConfig", false, loadType));
        Assert.Equal("Assets/GameMain/Scenes/MainMenu", AssetUtility.GetSceneAsset("MainMenu"));
    }

    [Fact]
    public async Task A_dialog_asked_for_while_a_native_dialog_procedure_runs_is_never_shown_and_confirms_at_once()
    {
        using var startup = new StartupFixture().AnsweringHost();
        await startup.RunUntilAsync("Splash");
        object? confirmed = null;

        // The request is made during Splash, so no form opens; the confirm callback runs instead
        // and receives the UserData value "u".
        GameEntry.UI.OpenDialog(new DialogParams { Mode = 2, Title = "t", Message = "m", UserData = "u", OnClickConfirm = d => confirmed = d });
        startup.Game.Step(5);

        Assert.Equal("u", confirmed);
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.Resources));
    }
}
