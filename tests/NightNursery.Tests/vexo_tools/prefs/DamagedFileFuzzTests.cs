/*
 * Builds one healthy preference file through the store itself, then starts the store on damaged
 * copies of it and on forged files. The constructor runs before each test and keeps the bytes in
 * _healthy; the altering loops work on copies, so damage never adds up from one case to the next.
 * All cases go through AssertStartsSafely, which writes the bytes, starts the store and judges the
 * log, the map and the file left behind. Its mustReset flag says whether a clean load is also an
 * acceptable outcome.
 */
using Engine.Diagnostics;

namespace Vexo.Tools.Tests;

/// <summary>
/// Whatever a preference file holds, starting the store must not throw, must not allocate beyond a
/// small bound, and must end either with the file's map or with the reset message, an empty store and
/// a file that loads cleanly next time.
/// </summary>
public sealed class DamagedFileFuzzTests : IDisposable
{
    /// <summary>
    /// 32 MiB. An array of a billion 8-byte references would take about 8 GB, so a reader that
    /// reserves space for a claimed length goes far over this.
    /// </summary>
    private const long AllocationBound = 32L * 1024 * 1024;

    private readonly PrefsFixture _fixture = new();
    private readonly byte[] _healthy;

    /// <summary>
    /// The values mix numbers, text outside ASCII, vectors, colours, arrays, null and a nested
    /// record, so that damage lands in many kinds of data. No save call is needed before reading
    /// the file, because each Set writes it.
    /// </summary>
    public DamagedFileFuzzTests()
    {
        var prefs = _fixture.Start();
        prefs.Set("lives", 3);
        prefs.Set("name", "小明");
        prefs.Set("spawn", new SSVector3(1f, 2f, 3f));
        prefs.Set("tint", new SCColor(1f, 0.5f, 0f, 1f));
        prefs.Set("tags", new[] { "a", "b" });
        prefs.Set("scores", new[] { 10, 20 });
        prefs.Set("nothing", null);
        prefs.Set("record", new SampleRecord { count = 2, label = "x", samples = [1f], mood = SampleMood.Cross, extra = new object?[] { 1, "y" } });
        _healthy = File.ReadAllBytes(_fixture.SavePath);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Every_truncation_resets()
    {
        // Runs from 0 bytes to one byte short of the full file. Even the last cut must reset,
        // since the end of the message is then incomplete.
        for (var length = 0; length < _healthy.Length; length++)
        {
            AssertStartsSafely(_healthy[..length], $"truncated to {length}", mustReset: true);
        }
    }

    /// <summary>
    /// 0xFF inverts the whole byte and 0x01 only its lowest bit: 0x03 becomes 0xFC or 0x02. The
    /// small change is more likely to give another plausible length, id or type.
    /// </summary>
    [Theory]
    [InlineData(0xFF)]
    [InlineData(0x01)]
    public void Every_flipped_byte_is_survived(byte mask)
    {
        for (var offset = 0; offset < _healthy.Length; offset++)
        {
            var bytes = (byte[])_healthy.Clone();
            bytes[offset] ^= mask;
            // A flip inside a stored number or letter can leave a readable file with another
            // value, so a load without errors is allowed too.
            AssertStartsSafely(bytes, $"byte {offset} xor {mask:X2}", mustReset: false);
        }
    }

    [Theory]
    [InlineData(int.MaxValue)] // also the longest length prefix of a string
    [InlineData(-1)]
    public void A_huge_number_written_anywhere_is_survived_without_allocating_for_it(int huge)
    {
        // Each offset is tried, aligned or not, because lengths and ids can start at any byte. The
        // bound keeps all four bytes inside the array; TryWriteBytes would otherwise write nothing
        // and only return false.
        for (var offset = 0; offset + 4 <= _healthy.Length; offset++)
        {
            var bytes = (byte[])_healthy.Clone();
            BitConverter.TryWriteBytes(bytes.AsSpan(offset), huge);
            AssertStartsSafely(bytes, $"{huge} at {offset}", mustReset: false);
        }
    }

    [Fact]
    public void Random_scribbles_are_survived()
    {
        // The fixed seed repeats the same sequence on a given runtime, so a failing round can be
        // run again.
        var random = new System.Random(8);
        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])_healthy.Clone();
            // The upper limit is exclusive, giving 1 to 8 writes. They may hit the same byte or
            // write the value already there, so a round can leave the file intact.
            for (var writes = random.Next(1, 9); writes > 0; writes--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            AssertStartsSafely(bytes, $"scribble round {round}", mustReset: false);
        }
    }

    /// <summary>
    /// Each row pairs a description, used in failure messages, with bytes that must end in a reset.
    /// Some rows are well-formed data with the wrong root; others contradict themselves inside a
    /// map.
    /// </summary>
    public static TheoryData<string, byte[]> Forged() => new()
    {
        { "a string root", SampleTypes.Write("just text") },
        { "an integer root", SampleTypes.Write(42) },
        { "an array root", SampleTypes.Write(new object?[] { "a", 1 }) },
        { "a surrogate root", SampleTypes.Write(new SCVector3(1f, 2f, 3f)) },
        { "a type outside the allow-list", ForgedFiles.ForeignType() },
        { "a map whose keys are not strings", ForgedFiles.MapWithIntegerKeys() },
        { "a map with a repeated key", ForgedFiles.Map(["a", "a"], 2) },
        { "a map with a null key", ForgedFiles.Map(["a", null], 2) },
        { "a map with more keys than values", ForgedFiles.Map(["a", "b"], 1) },
        { "a billion-entry value array", ForgedFiles.MapWithNullRun(1_000_000_000) },
        { "a billion-entry key array", ForgedFiles.MapWithHugeKeyArray(1_000_000_000) },
        { "a member of the wrong type", ForgedFiles.SurrogateWithIntegerMember() },
        { "a standard map with a repeated key", ForgedFiles.StandardMap("a", "a") },
        { "a standard map with a null key", ForgedFiles.StandardMap("a", null) },
        { "a standard map whose key is not a string", ForgedFiles.StandardMapWithIntegerKey() },
        { "a standard map comparing keys without case", ForgedFiles.StandardMap(0, (_, _) => { }, comparerType: "System.OrdinalComparer") },
        { "a standard map of pairs of another type", ForgedFiles.StandardMap(0, (_, _) => { }, pairType: "System.Collections.Generic.KeyValuePair`2[[System.String, mscorlib],[System.IO.FileInfo, mscorlib]]") },
        { "a standard map of table size 0 holding pairs", ForgedFiles.StandardMapOfTableSize(0) },
        { "a standard map with a negative table size", ForgedFiles.StandardMapOfTableSize(-1) },
        { "a standard map with a value pointing at its comparer", ForgedFiles.StandardMapWithValuePointingAtItsComparer() },
        { "a billion-entry pair array", ForgedFiles.StandardMapWithNullRun(1_000_000_000) },
        { "a standard map with a missing pair", ForgedFiles.StandardMapWithNullRun(1) },
        { "an empty file", [] },
        { "a text file", "lives=3"u8.ToArray() },
    };

    /// <summary>
    /// The control case for the forged rows: with no defect the same builder gives a file that
    /// loads, so a reset there comes from the defect and not from the forged layout. Keys "a" and
    /// "b" hold their indexes 0 and 1.
    /// </summary>
    [Fact]
    public void The_forged_standard_map_loads_when_nothing_is_wrong_with_it()
    {
        File.WriteAllBytes(_fixture.SavePath, ForgedFiles.StandardMap("a", "b"));
        using var log = Log.Capture();

        var prefs = _fixture.Start();

        Assert.Empty(log.Entries);
        Assert.Equal((0, 1), (prefs.Get<int>("a"), prefs.Get<int>("b")));
        // Table size 1 loads with its one pair, while the rows with 0 and -1 must reset.
        File.WriteAllBytes(_fixture.SavePath, ForgedFiles.StandardMapOfTableSize(1));
        Assert.Equal(3, _fixture.Start().Get<int>("lives"));
    }

    [Theory]
    [MemberData(nameof(Forged))]
    public void Forged_files_reset(string what, byte[] bytes)
    {
        AssertStartsSafely(bytes, what, mustReset: true);
    }

    private void AssertStartsSafely(byte[] bytes, string what, bool mustReset)
    {
        File.WriteAllBytes(_fixture.SavePath, bytes);
        using var log = Log.Capture();
        // Counts what this thread allocates in total, including objects already collected. Work
        // the store did on another thread would not be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var prefs = _fixture.Start();

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < AllocationBound, $"{what}: allocated {allocated} bytes");
        var errors = log.Messages(LogLevel.Error).ToList();
        // With no error logged, only the existence of the map is checked, since damaged values may
        // differ. When a reset is required, an empty error list falls through and fails the
        // comparison below.
        if (errors.Count == 0 && !mustReset)
        {
            Assert.NotNull(prefs.Dictionary);
            return;
        }

        // Exactly one error with this text is accepted, so a second message fails the case as
        // well.
        Assert.True(errors.SequenceEqual([PlayerPrefsX.LoadFailedMessage]), $"{what}: logged {string.Join(" | ", errors)}");
        Assert.Empty(prefs.Dictionary!);
        // Reads the file without the store to show that the reset also replaced the damaged bytes
        // on disk.
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(SampleTypes.Read(File.ReadAllBytes(_fixture.SavePath))));
    }
}
