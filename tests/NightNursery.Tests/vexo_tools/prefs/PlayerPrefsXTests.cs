/*
 * Tests the preference store against real files: what it keeps, what it refuses, what it logs and
 * where it saves. The fixture's Start gives a configured store on one save path, so calling it
 * again within a test acts as a restart and shows what reached the disk. A few tests create
 * PlayerPrefsX directly to control its folder or leave it unconfigured. Each test has its own
 * fixture, because xUnit creates the class anew for each one and disposes it afterwards.
 */
using System.Formats.Nrbf;
using Engine.Diagnostics;

namespace Vexo.Tools.Tests;

public sealed class PlayerPrefsXTests : IDisposable
{
    private readonly PrefsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void First_start_creates_a_file_holding_an_empty_map_without_a_word()
    {
        // Opened before the start, so anything the store logs while creating the file is caught.
        using var log = Log.Capture();

        var prefs = _fixture.Start();

        Assert.False(prefs.IsDefined("anything"));
        Assert.Empty(log.Entries);
        // Reads the file without the store, which shows that starting alone writes a valid empty
        // map.
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(SampleTypes.Read(File.ReadAllBytes(_fixture.SavePath))));
    }

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var prefs = _fixture.Start();
        prefs.Set("lives", 3);
        prefs.Set("spawn", new SSVector3(1f, 2f, 3f));
        prefs.Set("tint", new SCColor(1f, 0f, 0f, 1f));
        prefs.Set("record", new SampleRecord { count = 4, mood = SampleMood.Calm });

        // Nothing saves or closes the first store, so each Set must already have written the file.
        var restarted = _fixture.Start();

        Assert.Equal(3, restarted.Get<int>("lives"));
        Assert.Equal(new SSVector3(1f, 2f, 3f), restarted.Get<SSVector3>("spawn"));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), restarted.Get<SCColor>("tint").UValue);
        Assert.Equal(SampleMood.Calm, restarted.Get<SampleRecord>("record").mood);
    }

    [Fact]
    public void A_default_is_returned_but_not_stored_while_get_or_set_stores()
    {
        var prefs = _fixture.Start();

        // The default is only handed back. If it were stored, the GetOrSet below would return 5
        // and not 7.
        Assert.Equal(5, prefs.Get("volume", 5));
        Assert.False(prefs.IsDefined("volume"));

        Assert.Equal(7, prefs.GetOrSet("volume", 7));
        // The value 7 is already there, so 9 is ignored; the restart on the next line shows that 7
        // was also saved.
        Assert.Equal(7, prefs.GetOrSet("volume", 9));
        Assert.Equal(7, _fixture.Start().Get<int>("volume"));
    }

    [Fact]
    public void Identifiers_are_case_sensitive()
    {
        var prefs = _fixture.Start();
        prefs.Set("Name", "upper");
        prefs.Set("name", "lower");

        // The restart matters: a map rebuilt with a comparer that ignores case would clash on
        // these two keys.
        var restarted = _fixture.Start();

        Assert.Equal(("upper", "lower"), (restarted.Get<string>("Name"), restarted.Get<string>("name")));
    }

    [Fact]
    public void A_stored_null_reads_as_null_except_into_a_value_type()
    {
        var prefs = _fixture.Start();
        prefs.Set("empty", null);
        // Restarting sends the null through the file, so the reads below do not just see what Set
        // left in memory.
        prefs = _fixture.Start();

        Assert.Null(prefs.Get<string>("empty"));
        Assert.Null(prefs.Get("empty"));
        // A nullable integer can hold null, so it is allowed although it is a value type. Plain
        // int is refused with an error and does not quietly become 0.
        Assert.Null(prefs.Get<int?>("empty"));
        var error = Assert.Throws<InvalidCastException>(() => prefs.Get<int>("empty"));
        Assert.Equal("Cannot Cast ID (empty) To Type (Int32) Because Value Types Cannot Be Assigned Null", error.Message);
    }

    [Fact]
    public void Reading_a_value_as_another_type_or_an_absent_identifier_fails_with_the_names()
    {
        var prefs = _fixture.Start();
        prefs.Set("lives", 3);

        var cast = Assert.Throws<InvalidCastException>(() => prefs.Get<string>("lives"));
        Assert.Equal("Tried To Retrieve (lives) As A Type String But The Current Value Is Of Type (Int32)", cast.Message);

        var absent = Assert.Throws<ArgumentException>(() => prefs.Get<int>("deaths"));
        Assert.Equal("ID (deaths) Not Found Within Player Prefs X", absent.Message);
        // The default is for absent identifiers only. "lives" exists as an Int32, so asking for it
        // as a string fails and "fallback" is not returned.
        Assert.Throws<InvalidCastException>(() => prefs.Get("lives", "fallback"));
    }

    /// <summary>
    /// Three ways to be refused: an unmarked class itself, an unmarked object one level down inside
    /// a node, and a generic list.
    /// </summary>
    public static TheoryData<object> Unserializable() => new()
    {
        new UnmarkedRecord { value = 1 },
        new SampleNode { next = new UnmarkedRecord() },
        new List<int>(),
    };

    [Theory]
    [MemberData(nameof(Unserializable))]
    public void An_unserializable_value_is_refused_and_leaves_map_and_file_unchanged(object value)
    {
        var prefs = _fixture.Start();
        prefs.Set("kept", 1);
        var before = File.ReadAllBytes(_fixture.SavePath);

        // Tries to overwrite an existing entry, so a store that changed the map or opened the file
        // before checking the value would lose the 1.
        var error = Assert.Throws<ArgumentException>(() => prefs.Set("kept", value));

        // The message is compared letter for letter, spelling included, so changing the text in
        // the store breaks this test.
        Assert.Equal("Cant Serialize Type (" + value.GetType().Name + "), Its Either Not Marked Serializable Or Has Memebers Not Marked Serializable", error.Message);
        Assert.False(prefs.CheckSerialization(value));
        Assert.Equal(1, prefs.Get<int>("kept"));
        Assert.Equal(before, File.ReadAllBytes(_fixture.SavePath));
    }

    [Fact]
    public void A_shorter_save_after_remove_or_clear_loads_at_the_next_start()
    {
        var prefs = _fixture.Start();
        // The 500 letters make this save clearly longer than the next, so the file has to shrink
        // after the removal.
        prefs.Set("long", new string('x', 500));
        prefs.Set("short", 1);
        var longer = new FileInfo(_fixture.SavePath).Length;

        prefs.Remove("long");
        // A new FileInfo is made for each measurement, because one instance keeps the length it
        // first read.
        Assert.True(new FileInfo(_fixture.SavePath).Length < longer);
        Assert.Equal(["short"], _fixture.Start().Dictionary!.Keys);

        prefs.Clear();
        Assert.Empty(_fixture.Start().Dictionary!);
    }

    [Fact]
    public void A_file_with_the_tail_of_an_older_longer_save_still_loads()
    {
        var prefs = _fixture.Start();
        prefs.Set("long", new string('x', 500));
        var longer = File.ReadAllBytes(_fixture.SavePath);
        prefs.Remove("long");
        prefs.Set("short", 1);
        var shorter = File.ReadAllBytes(_fixture.SavePath);
        // Joins the short save to the bytes of the long one beyond that length, which is what
        // overwriting without cutting the file would leave. The reader must stop at the end of the
        // first message and ignore the rest.
        File.WriteAllBytes(_fixture.SavePath, [.. shorter, .. longer[shorter.Length..]]);
        using var log = Log.Capture();

        Assert.Equal(1, _fixture.Start().Get<int>("short"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Removing_an_absent_identifier_reports_it_and_still_answers_true()
    {
        var prefs = _fixture.Start();
        using var log = Log.Capture();

        // The answer is true although nothing was removed, so callers learn of the absent
        // identifier only from the log.
        Assert.True(prefs.Remove("ghost"));

        Assert.Equal(["Pref With ID : ghost Not Defined"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_damaged_file_is_reported_once_kept_aside_and_the_store_starts_empty()
    {
        _fixture.Start().Set("lives", 3);
        var bytes = File.ReadAllBytes(_fixture.SavePath);
        // Inverts one byte near the end and, on the next line, one at index 40. The saved file
        // must therefore be longer than 40 bytes.
        bytes[^6] ^= 0xFF;
        bytes[40] ^= 0xFF;
        File.WriteAllBytes(_fixture.SavePath, bytes);

        // The block ends this capture before the next start gets its own, so the two starts are
        // judged separately.
        using (var log = Log.Capture())
        {
            var prefs = _fixture.Start();

            Assert.Equal([PlayerPrefsX.LoadFailedMessage], log.Messages(LogLevel.Error));
            Assert.Empty(prefs.Dictionary!);
        }

        // The copy beside the save file must hold the damaged bytes exactly, so the contents can
        // still be examined after the reset.
        Assert.Equal(bytes, File.ReadAllBytes(_fixture.SavePath + PlayerPrefsX.DamagedSuffix));
        using var next = Log.Capture();
        // This start is silent because the reset already replaced the damaged file with a valid
        // empty one.
        Assert.Empty(_fixture.Start().Dictionary!);
        Assert.Empty(next.Entries);
    }

    [Fact]
    public void A_save_that_cannot_write_reaches_the_caller_and_the_map_keeps_the_change()
    {
        // An ordinary file stands where a folder is needed, so no folder can be created beneath
        // it. This forces the failure without relying on permissions.
        var blocker = Path.Combine(_fixture.Folder, "not a folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        var prefs = new PlayerPrefsX();
        // The folder has to be chosen before Configure, which is what tries to use it.
        prefs.UseDirectory(Path.Combine(blocker, "prefs"));
        using var log = Log.Capture();

        // Failing to write during set-up is logged once and not thrown, so the store is usable in
        // memory.
        prefs.Configure();
        Assert.Single(log.Messages(LogLevel.Error));

        // ThrowsAny also accepts subclasses of IOException, as the exact type depends on how the
        // path fails. The value is in the map by then, so a caller that catches this still reads
        // 3.
        Assert.ThrowsAny<IOException>(() => prefs.Set("lives", 3));
        Assert.Equal(3, prefs.Get<int>("lives"));
    }

    [Fact]
    public void The_file_lives_in_the_engine_data_folder_or_as_in_the_editor_in_the_project()
    {
        // The block disposes the first game before the editor one starts, so the two never run
        // together. No folder is set on the store, so it takes the one of the running game.
        using (var game = SteppedFrame.Start())
        {
            var prefs = new PlayerPrefsX();
            prefs.Configure();

            Assert.Equal(Path.Combine(game.DataFolder, "Player Prefs X.dat"), prefs.SavePath);
            Assert.True(File.Exists(prefs.SavePath));
        }

        using var editor = SteppedFrame.Start(isEditor: true);
        // Only the path is read; without Configure, no file is written into the project folder.
        Assert.Equal(ToolkitApplication.ProjectDataPath, new PlayerPrefsX().DirectoryPath);
    }

    /// <summary>
    /// The reference files are looked up beside the test assembly, so the build has to copy them
    /// there.
    /// </summary>
    private static string Golden(string name) => Path.Combine(AppContext.BaseDirectory, "vexo_tools", "serialization", "golden", name);

    [Fact]
    public void A_file_the_standard_serializer_wrote_loads_as_it_is()
    {
        // The copy must come before the first start, which would create a file at this path;
        // File.Copy does not overwrite by default.
        File.Copy(Golden("standard-map.nrbf"), _fixture.SavePath);
        using var log = Log.Capture();

        var prefs = _fixture.Start();

        Assert.Empty(log.Entries);
        // Compares the keys in sequence, so the order in the file must be kept as well.
        Assert.Equal(StandardLayoutFile.Map().Keys, prefs.Dictionary!.Keys);
        Assert.Equal(("小明", new SSVector3(1f, 2f, 3f)), (prefs.Get<string>("name"), prefs.Get<SSVector3>("spawn")));
        // A file already in the standard layout is only read. Equal bytes show that starting did
        // not write it again.
        Assert.Equal(File.ReadAllBytes(Golden("standard-map.nrbf")), File.ReadAllBytes(_fixture.SavePath));
    }

    [Fact]
    public void A_file_of_an_earlier_build_is_read_and_written_back_in_the_standard_layout()
    {
        File.Copy(Golden("earlier-layout-map.nrbf"), _fixture.SavePath);
        using var log = Log.Capture();

        var prefs = _fixture.Start();

        Assert.Empty(log.Entries);
        Assert.Equal(3, prefs.Get<int>("lives"));
        Assert.Equal(new[] { "a", "b" }, prefs.Get<string[]>("tags"));
        // No value has been set, so the new layout must have been written by the start itself. The
        // block closes the file before the next start opens it.
        using (var file = File.OpenRead(_fixture.SavePath))
        {
            var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(file));
            Assert.Equal(StandardLayoutFile.DictionaryType, root.TypeName.FullName);
        }

        // This start reads the converted file, so the checks below show that the conversion lost
        // no keys and kept these values.
        var restarted = _fixture.Start();
        Assert.Equal(prefs.Dictionary!.Keys, restarted.Dictionary!.Keys);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), restarted.Get<SCColor>("tint").UValue);
        Assert.Equal(new SSVector3(0f, 0f, -1f), restarted.Get<SSVector3>("home"));
    }

    [Fact]
    public void An_unconfigured_store_says_so()
    {
        // Without Configure even a simple query throws, so a forgotten set-up is not mistaken for
        // an absent identifier.
        var error = Assert.Throws<InvalidOperationException>(() => new PlayerPrefsX().IsDefined("x"));

        Assert.Contains("not configured", error.Message, StringComparison.Ordinal);
    }
}
