/*
 * Checks the parts of the soak that decide whether saved state survived. SoakDataCheck.Damaged
 * reads the files of a data folder and lists those that do not read properly. SoakLedger remembers
 * what the game reported as saved or completed, then compares that with the disk through CheckDisk
 * and with a restarted game's report through CheckReadBack. The tests use real stores in a
 * temporary folder and open a second PreferenceStore on the same file to stand for the restart.
 */
using Engine.Preferences;
using NightNursery.Desktop.Soak;
using Vexo.Tools;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakStateTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nn-soak-state-").FullName;

    /// <summary>
    /// The last column is null where the file must be accepted; otherwise it is text that must
    /// occur in the one problem reported.
    /// </summary>
    public static TheoryData<string, byte[], string?> Files => new()
    {
        { "preferences.json", "{\"SelectedLevel\": {\"int\": 3}}"u8.ToArray(), null },
        { "preferences.json", "{\"SelectedLevel\": {\"in"u8.ToArray(), "Json" },
        { "preferences.json.tmp", "{}"u8.ToArray(), "did not finish" },
        { "Player Prefs X.dat.damaged", [1, 2, 3], "set it aside" },
        { "Player Prefs X.dat", [0, 1, 0, 0, 0, 0xff, 0xff], "Exception" },
        { "logs/night-nursery.log", "[info] ok\n"u8.ToArray(), null },
        { "logs/night-nursery.log", [(byte)'[', 0xc3], "DecoderFallbackException" },
        { "instance.lock", [], null },
        { "stray.bin", [0], "does not write" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_file_of_the_data_folder_must_read_as_the_game_reads_it(string name, byte[] bytes, string? problem)
    {
        var path = Path.Combine(_folder, name);
        // Some names include the logs subfolder, which has to exist before the file can be
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);

        var found = SoakDataCheck.Damaged(_folder);

        if (problem is null)
        {
            Assert.Empty(found);
        }
        else
        {
            Assert.Contains(problem, Assert.Single(found), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_good_toolkit_file_reads_back()
    {
        var toolkit = new PlayerPrefsX();
        toolkit.UseDirectory(_folder);
        toolkit.Configure();
        toolkit.Set("soak.levelsPlayed", 3);

        Assert.Empty(SoakDataCheck.Damaged(_folder));
        // The state holds the type along with the value, so a number that came back as another
        // type would also differ.
        Assert.Equal("Int32:3", SoakState.Of(toolkit)["toolkit.soak.levelsPlayed"]);
    }

    [Fact]
    public void The_ledger_finds_a_store_that_does_not_read_back_as_last_saved_and_reports_it_once()
    {
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        var store = new PreferenceStore(path);
        var ledger = new SoakLedger();
        // Every save is reported with the file's hash and the store's values, as the handler finds
        // them; the intact checks below hold only if the file is already written when Saved fires.
        store.Saved += () => ledger.Saved(new SoakReport { Kind = "save", Store = SoakLedger.Preferences, Sha = SoakState.Sha(path), State = SoakState.Of(store) });
        store.SetInt("UnLockLevel2", 1);
        store.SetFloat("Setting.MasterVolume", 0.25f);
        store.SetString("Setting.noAdsState", "Half");
        store.Save();
        // Set after the save and so never reported: the ledger must not expect it, and the checks
        // on the intact file stay empty.
        store.SetInt("UnLockLevel3", 1);

        var intact = ledger.CheckDisk(_folder, "Player Prefs X.dat").ToList();
        var readBackIntact = ledger.CheckReadBack(Ready(new PreferenceStore(path), path));
        // An empty object is still valid JSON, so the loss shows only by comparison with the last
        // save, not as a read error.
        File.WriteAllText(path, "{}");
        var onDisk = ledger.CheckDisk(_folder, "Player Prefs X.dat").ToList();
        var readBack = ledger.CheckReadBack(Ready(new PreferenceStore(path), path));
        var again = ledger.CheckReadBack(Ready(new PreferenceStore(path), path));

        Assert.Empty(intact);
        Assert.Empty(readBackIntact);
        Assert.Equal(["preferences.json on disk is not the file last saved"], onDisk);
        // The three saved values are missing, each listed under its own group, and the file's hash
        // differs as well. UnLockLevel3 is not listed because it was never saved.
        Assert.Equal(
            [
                "prefs noads.Setting.noAdsState: saved string:Half, read back absent",
                "prefs options.Setting.MasterVolume: saved float:0.25, read back absent",
                "prefs progress.UnLockLevel2: saved int:1, read back absent",
                "prefs file read back is not the file last saved",
            ],
            readBack);
        // Without this a single loss would be counted again at each later restart.
        Assert.Empty(again);
    }

    [Theory]
    [InlineData(false, "level 3 was earned by completing the level before it but reads back locked")]
    [InlineData(true, null)]
    public void A_completed_level_must_come_back_with_the_next_level_unlocked(bool saved, string? problem)
    {
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        var store = new PreferenceStore(path);
        var ledger = new SoakLedger();
        // Completing level 2 makes the ledger expect level 3 to be unlocked, even though no save
        // has been reported.
        ledger.Completed(2);
        store.SetInt("UnLockLevel3", 1);
        // Without the save the unlock exists only in memory, so the second store does not find it.
        if (saved)
        {
            store.Save();
        }

        var problems = ledger.CheckReadBack(Ready(new PreferenceStore(path), path));

        Assert.Equal(problem is null ? [] : [problem], problems);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Builds the report of a freshly started game. The toolkit side is given as absent and empty,
    /// so the checks turn on the preferences alone.
    /// </summary>
    private static SoakReport Ready(PreferenceStore store, string path) =>
        new() { Kind = "ready", Sha = SoakState.Sha(path), State = SoakState.Of(store), ToolkitSha = SoakState.Absent, Toolkit = [] };
}
