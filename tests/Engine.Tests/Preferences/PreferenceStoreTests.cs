/*
 * Checks how PreferenceStore keeps typed values in memory, writes them to a JSON file and recovers
 * when that file is damaged or cannot be written. Tests save with one store and open a second on
 * the same path, so that what they read comes from disk and not from memory. A null path gives a
 * store that lives in memory alone, and Prefs passes its calls to the current runtime's store.
 */
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Preferences;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_round_trip_through_the_file_with_their_kinds()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs/preferences.json");
        var store = new PreferenceStore(path);
        store.SetInt("SelectedLevel", 7);
        store.SetFloat("Volume", 0.1f);
        // JSON has no number for infinity, so this value needs its own form in the file to come
        // back unchanged.
        store.SetFloat("Odd", float.NegativeInfinity);
        store.SetString("Setting.Language", "ChineseSimplified");
        store.SetString("提示", "关卡还没解锁呦");
        store.SetString("Empty", "");
        Assert.True(store.Save());
        Assert.False(File.Exists(path + ".tmp"));

        var reread = new PreferenceStore(path);
        Assert.Equal(7, reread.GetInt("SelectedLevel"));
        Assert.Equal(0.1f, reread.GetFloat("Volume"));
        Assert.Equal(float.NegativeInfinity, reread.GetFloat("Odd"));
        Assert.Equal("ChineseSimplified", reread.GetString("Setting.Language"));
        Assert.Equal("关卡还没解锁呦", reread.GetString("提示"));
        Assert.True(reread.HasKey("Empty"));
        // Loading a file does not count as a change.
        Assert.False(reread.HasUnsavedChanges);
    }

    [Fact]
    public void A_key_read_as_another_kind_or_absent_gives_the_default_and_deleting_works()
    {
        var store = new PreferenceStore(null);
        store.SetInt("n", 3);
        // A kind mismatch is treated like an absent key: nothing is converted, so the int 3 reads
        // as the float default 0.
        Assert.Equal(0f, store.GetFloat("n"));
        Assert.Equal("fallback", store.GetString("n", "fallback"));
        Assert.Equal(-1, store.GetInt("missing", -1));
        // A key holds one value; setting text replaces the int, and GetInt then finds nothing of
        // its kind.
        store.SetString("n", "now text");
        Assert.Equal(0, store.GetInt("n"));
        store.DeleteKey("n");
        Assert.False(store.HasKey("n"));
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteAll();
        Assert.False(store.HasKey("a") || store.HasKey("b"));
        Assert.True(store.Save()); // in memory: nothing to write
    }

    /// <summary>
    /// Each row breaks a different rule: valid JSON, an object at the top, values wrapped under
    /// their kind, a number for an int, one kind per entry, and the 32-bit range, which 99999999999
    /// exceeds.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"SelectedLevel\": 3}")]
    [InlineData("{\"SelectedLevel\": {\"int\": \"three\"}}")]
    [InlineData("{\"SelectedLevel\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("{\"Big\": {\"int\": 99999999999}}")]
    public void A_damaged_file_gives_one_warning_an_empty_store_and_is_kept_aside(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, content);
        using var log = Log.Capture();
        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("SelectedLevel"));
        Assert.Equal(0, store.GetInt("SelectedLevel"));
        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("damaged", log.Messages(LogLevel.Warning).Single(), StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));

        store.SetInt("SelectedLevel", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(path).GetInt("SelectedLevel"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_and_the_old_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var store = new PreferenceStore(path);
        store.SetInt("kept", 1);
        Assert.True(store.Save());
        Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be made
        store.SetInt("kept", 2);

        using var log = Log.Capture();
        Assert.False(store.Save());
        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(2, store.GetInt("kept"));
        // The flag stays set after the failure, so the change still counts as unsaved; the file
        // holds 1 while memory holds 2.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, new PreferenceStore(path).GetInt("kept"));
    }

    [Fact]
    public void The_facade_uses_the_current_runtimes_store()
    {
        using var engine = TestEngine.Start();
        Prefs.SetInt("ComingFromGP", 1);
        Assert.Equal(1, engine.Runtime.Preferences.GetInt("ComingFromGP"));
        Assert.Equal(Path.Combine(engine.DataFolder, "preferences.json"), engine.Runtime.Preferences.FilePath);
    }
}
