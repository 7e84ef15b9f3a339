/*
 * Checks SettingManager against an in-memory key-value store. The tests write through one side and
 * read through the other, which pins down the stored form as well as the values returned. Bools
 * are kept as the ints 1 and 0 and objects as JSON text, while ints, floats and strings go in as
 * they are. Nothing is cached visibly: a value put directly into _store is seen by the manager.
 */
using Engine.Diagnostics;
using Framework.Core;
using Framework.Settings;
using Framework.Tests.Support;

namespace Framework.Tests.Settings;

public sealed class SettingManagerTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly SettingManager _settings;

    public SettingManagerTests()
    {
        _settings = new SettingManager(_store);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, true)]
    [InlineData(-1, true)]
    public void A_bool_reads_true_for_any_non_zero_int_in_the_store(int stored, bool expected)
    {
        _store.SetInt("UnLockLevel3", stored);

        Assert.Equal(expected, _settings.GetBool("UnLockLevel3"));
        // The default is the opposite of the expected value, so the test would fail if the default
        // were used for a key that exists.
        Assert.Equal(expected, _settings.GetBool("UnLockLevel3", !expected));
    }

    [Fact]
    public void Values_are_stored_under_their_own_names_as_the_store_types()
    {
        _settings.SetBool("Setting.PrivacyAgree", true);
        _settings.SetBool("Setting.MusicMuted", false);
        _settings.SetInt("Setting.noAdsVideoCount", 3);
        _settings.SetFloat("Setting.MusicVolume", 0.3f);
        _settings.SetString("Setting.Language", "English");

        // The store has no bool type, so true is kept as 1 and false as 0.
        Assert.Equal(1, _store.Values["Setting.PrivacyAgree"]);
        Assert.Equal(0, _store.Values["Setting.MusicMuted"]);
        Assert.Equal(3, _store.Values["Setting.noAdsVideoCount"]);
        Assert.Equal(0.3f, _store.Values["Setting.MusicVolume"]);
        Assert.Equal("English", _store.Values["Setting.Language"]);
        Assert.True(_settings.GetBool("Setting.PrivacyAgree"));
        Assert.Equal(0.3f, _settings.GetFloat("Setting.MusicVolume", 1f));
    }

    [Fact]
    public void Absent_settings_give_the_default()
    {
        Assert.False(_settings.GetBool("Setting.SoundMuted"));
        Assert.True(_settings.GetBool("Setting.SoundMuted", true));
        Assert.Equal(1f, _settings.GetFloat("Setting.SoundVolume", 1f));
        Assert.Equal("None", _settings.GetString("Setting.noAdsState", "None"));
        // Without a given default, an absent string is empty and not null, unlike the absent
        // object below.
        Assert.Equal(string.Empty, _settings.GetString("Setting.noAdsState"));
        Assert.Null(_settings.GetObject<Profile>("Profile"));
    }

    [Fact]
    public void An_object_is_kept_as_its_json_text_and_an_unreadable_text_gives_the_default_untouched()
    {
        _settings.SetObject("Profile", new Profile { Name = "Mia", Level = 4 });

        // The text is compact and keeps the properties in the order in which Profile declares
        // them.
        Assert.Equal("""{"Name":"Mia","Level":4}""", _store.Values["Profile"]);
        Assert.Equal(4, _settings.GetObject<Profile>("Profile")!.Level);

        // Capturing starts before the unreadable text is read, since the error is logged during
        // GetObject.
        using var log = Log.Capture();
        _store.SetString("Profile", "{not json");
        var fallback = new Profile();
        // The very instance passed in comes back, so nothing was half filled from the bad text.
        // The stored text also stays as it was and is not overwritten by the default.
        Assert.Same(fallback, _settings.GetObject("Profile", fallback));
        Assert.Equal("{not json", _store.Values["Profile"]);
        Assert.True(log.Contains(LogLevel.Error, "Profile"));
    }

    [Fact]
    public void The_store_cannot_count_or_list_its_keys()
    {
        _settings.SetInt("a", 1);
        // Starts with an entry to show that the list is cleared even though there are no names to
        // add.
        var results = new List<string> { "left over" };

        // -1 says that the count is unknown; 0 would claim that the store is empty, though it
        // holds "a".
        Assert.Equal(-1, _settings.Count);
        Assert.Empty(_settings.GetAllSettingNames());
        _settings.GetAllSettingNames(results);
        Assert.Empty(results);
        Assert.Equal("Results is invalid.", Assert.Throws<FrameworkException>(() => _settings.GetAllSettingNames(null!)).Message);
    }

    [Fact]
    public void Removing_reports_whether_the_key_existed_and_removing_all_clears_every_preference()
    {
        _settings.SetInt("a", 1);
        // Written past the manager, to show that HasSetting finds such a key and that
        // RemoveAllSettings clears it along with the rest.
        _store.SetInt("SelectedLevel", 2);

        Assert.True(_settings.RemoveSetting("a"));
        Assert.False(_settings.RemoveSetting("a"));
        Assert.True(_settings.HasSetting("SelectedLevel"));

        _settings.RemoveAllSettings();
        Assert.Empty(_store.Values);
    }

    [Fact]
    public void Saving_saves_the_store_and_loading_always_succeeds()
    {
        Assert.True(_settings.Load());
        Assert.True(_settings.Save());
        // Load reports success without touching the store's save count, so the 1 comes from Save
        // alone.
        Assert.Equal(1, _store.SaveCount);
    }

    private sealed class Profile
    {
        public string? Name { get; set; }

        public int Level { get; set; }
    }
}
