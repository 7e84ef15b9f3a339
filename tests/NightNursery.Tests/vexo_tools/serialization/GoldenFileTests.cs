/*
 * Ties together three sources of bytes: golden files on disk, the stream StandardLayoutFile
 * assembles by hand, and the current output of SampleTypes.Write. The standard file is first
 * matched to the hand-made bytes, then the writer to the same bytes, and then the reader is run on
 * the file. NrbfDecoder gives a second opinion on record types, member names and ids. No sample
 * type is registered, because the maps hold only primitives, strings, string arrays, nested maps
 * and surrogates.
 */
using System.Formats.Nrbf;

namespace Vexo.Tools.Tests;

/// <summary>
/// The preference file must stay readable by any standard reader of the format and by every later
/// build, and files the standard serializer wrote must load. So a map in the standard layout is pinned
/// byte for byte, what we write is checked record by record with the platform's own decoder rather
/// than with our reader, and a file in the layout earlier builds wrote stays pinned too.
/// </summary>
public class GoldenFileTests
{
    /// <summary>
    /// The golden files are looked up beside the test binaries, so the build has to copy them to
    /// the output folder.
    /// </summary>
    private static readonly string GoldenFolder = Path.Combine(AppContext.BaseDirectory, "vexo_tools", "serialization", "golden");
    private static readonly string GoldenPath = Path.Combine(GoldenFolder, "earlier-layout-map.nrbf");
    private static readonly string StandardPath = Path.Combine(GoldenFolder, "standard-map.nrbf");

    /// <summary>
    /// Expected content of the earlier-layout file. The tests take only the keys from it, in
    /// insertion order, and spell out the values themselves. The order matters, since the decoder
    /// test finds values by index: spawn is 4, tint 5, tags 6 and home 7.
    /// </summary>
    private static Dictionary<string, object?> GoldenMap() => new()
    {
        ["lives"] = 3,
        ["name"] = "小明",
        ["volume"] = 0.75f,
        ["nothing"] = null,
        ["spawn"] = new SSVector3(1f, 2f, 3f),
        ["tint"] = new SCColor(1f, 0.5f, 0f, 1f),
        ["tags"] = new[] { "a", "b" },
        ["home"] = new SSVector3(0f, 0f, -1f),
    };

    [Fact]
    public void The_standard_golden_file_is_the_published_layout_assembled_by_hand()
    {
        // Neither side passes through our serializer, so a failure here means the file or the hand
        // assembly changed, not the writer.
        Assert.Equal(StandardLayoutFile.Bytes(StandardLayoutFile.FullLibraryName), File.ReadAllBytes(StandardPath));
    }

    [Fact]
    public void Writing_the_known_map_gives_the_standard_bytes_but_for_the_short_library_name()
    {
        // Only the library name and its length prefix may differ from the golden file; ids, record
        // order, the version 8 and the table size 17 must match. A change to an entry in Map
        // therefore needs the same change in Bytes.
        Assert.Equal(StandardLayoutFile.Bytes("NightNursery"), SampleTypes.Write(StandardLayoutFile.Map()));
    }

    [Fact]
    public void The_standard_golden_file_reads_back_with_every_value()
    {
        var back = Assert.IsType<Dictionary<string, object?>>(SampleTypes.Read(File.ReadAllBytes(StandardPath)));

        // Compares the keys in sequence, so a reader that restored the entries in another order
        // would fail.
        Assert.Equal(StandardLayoutFile.Map().Keys, back.Keys);
        Assert.Equal((3, 1250), (back["lives"], back["coins"]));
        Assert.Equal(("小明", "晚安"), (back["name"], back["greeting"]));
        Assert.Equal(0.75f, back["volume"]);
        Assert.Null(back["nothing"]);
        Assert.Equal(new SSVector3(1f, 2f, 3f), back["spawn"]);
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(back["settings"]));
        // The comparer read from the file must stay case-sensitive.
        Assert.False(back.ContainsKey("LIVES"));
    }

    [Fact]
    public void The_platform_decoder_sees_the_standard_dictionary_in_what_we_write()
    {
        var map = StandardLayoutFile.Map();
        // The ninth insertion raises the dictionary's version from 8 to 9, which is asserted
        // below, and brings in a class surrogate beside the struct one.
        map.Add("tint", new SCColor(1f, 0.5f, 0f, 1f));
        using var stream = new MemoryStream(SampleTypes.Write(map));

        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream));

        // This record type is for core-library classes and carries no library id.
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, root.RecordType);
        Assert.Equal(StandardLayoutFile.DictionaryType, root.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], root.MemberNames);
        Assert.Equal(9, root.GetInt32("Version"));
        // Only a lower bound is checked: the table size is the runtime's choice, but it must have
        // room for the nine entries.
        Assert.True(root.GetInt32("HashSize") >= map.Count);

        var comparer = root.GetClassRecord("Comparer")!;
        Assert.Equal(StandardLayoutFile.ComparerType, comparer.TypeName.FullName);
        Assert.Empty(comparer.MemberNames);

        var pairs = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("KeyValuePairs"));
        Assert.Equal(StandardLayoutFile.PairType + "[]", pairs.TypeName.FullName);
        var items = pairs.GetArray().Cast<ClassRecord>().ToList();
        Assert.All(items, pair => Assert.Equal(StandardLayoutFile.PairType, pair.TypeName.FullName));
        Assert.All(items, pair => Assert.Equal(["key", "value"], pair.MemberNames));
        Assert.Equal(map.Keys, items.Select(pair => pair.GetString("key")));

        // GetRawValue unwraps primitives and strings, while objects come back as class records,
        // hence the casts for spawn, tint and settings.
        var values = items.ToDictionary(pair => pair.GetString("key")!, pair => pair.GetRawValue("value"));
        Assert.Equal((3, 1250, "小明", 0.75f), (values["lives"], values["coins"], values["name"], values["volume"]));
        Assert.Null(values["nothing"]);
        var spawn = Assert.IsAssignableFrom<ClassRecord>(values["spawn"]);
        Assert.Equal(("Vexo.Tools.SSVector3", 2f), (spawn.TypeName.FullName, spawn.GetSingle("y")));
        Assert.Equal(0.5f, Assert.IsAssignableFrom<ClassRecord>(values["tint"]).GetSingle("g"));

        var settings = Assert.IsAssignableFrom<ClassRecord>(values["settings"]);
        Assert.Equal(StandardLayoutFile.DictionaryType, settings.TypeName.FullName);
        // An empty map has no KeyValuePairs member, so it cannot reuse the root's class
        // information and needs its own three-member layout.
        Assert.Equal(["Version", "Comparer", "HashSize"], settings.MemberNames);
        Assert.Equal(0, settings.GetInt32("HashSize"));
        // Equal ids show that both maps point to one comparer record instead of each writing its
        // own.
        Assert.Equal(comparer.Id, settings.GetClassRecord("Comparer")!.Id);
    }

    [Fact]
    public void Strings_the_standard_writer_shares_by_reference_are_read_where_they_are_pointed_at()
    {
        // The standard writer writes one string object once; a key or value that is the same object
        // again is a reference to that first record.
        var bytes = ForgedFiles.StandardMap(2, (w, _) =>
        {
            w.WriteSystemClassWithMembersAndTypes(-10, StandardLayoutFile.PairType, [new NrbfMember("key", NrbfMemberType.String), new NrbfMember("value", NrbfMemberType.Object)]);
            w.WriteString(20, "greeting");
            w.WriteString(21, "晚安");
            // The second pair takes its layout from record -10 and swaps the strings of the first:
            // its key refers to 21 ("晚安") and its value to 20 ("greeting").
            w.WriteClassWithId(-11, -10);
            w.WriteReference(21);
            w.WriteReference(20);
        });

        var map = Assert.IsType<Dictionary<string, object?>>(SampleTypes.Read(bytes));

        Assert.Equal(("晚安", "greeting"), (map["greeting"], map["晚安"]));
    }

    [Fact]
    public void The_pinned_bytes_read_back_as_the_known_map()
    {
        var back = Assert.IsType<Dictionary<string, object?>>(SampleTypes.Read(File.ReadAllBytes(GoldenPath)));

        Assert.Equal(GoldenMap().Keys, back.Keys);
        Assert.Equal(3, back["lives"]);
        Assert.Equal("小明", back["name"]);
        Assert.Equal(0.75f, back["volume"]);
        Assert.Null(back["nothing"]);
        Assert.Equal(new SSVector3(1f, 2f, 3f), back["spawn"]);
        // SCColor is compared through UValue, the engine colour it carries.
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), Assert.IsType<SCColor>(back["tint"]).UValue);
        Assert.Equal(new[] { "a", "b" }, back["tags"]);
    }

    [Fact]
    public void The_platform_decoder_sees_the_records_we_meant_to_write()
    {
        using var stream = File.OpenRead(GoldenPath);
        var root = NrbfDecoder.Decode(stream, out var records);

        // The listing is sorted, so the test does not depend on the order of the decoder's record
        // map. The library gets a fixed word because it describes no type.
        var listing = records.Values
            .Select(r => r.RecordType == SerializationRecordType.BinaryLibrary ? "library" : r.RecordType + " " + r.TypeName.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();
        // The eleven strings are the eight keys, "小明", "a" and "b"; the two string arrays are the
        // keys and tags. The int, the float and the null are absent because their records carry no
        // id to be listed under.
        Assert.Equal(
        [
            "ArraySingleObject System.Object[]",
            "ArraySingleString System.String[]",
            "ArraySingleString System.String[]",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "BinaryObjectString System.String",
            "ClassWithId Vexo.Tools.SSVector3",
            "ClassWithMembersAndTypes Vexo.Tools.SCColor",
            "ClassWithMembersAndTypes Vexo.Tools.SSVector3",
            "ClassWithMembersAndTypes Vexo.Tools.StringKeyedMap",
            "library",
        ], listing);

        var map = Assert.IsAssignableFrom<ClassRecord>(root);
        Assert.Equal("Vexo.Tools.StringKeyedMap", map.TypeName.FullName);
        Assert.Equal("NightNursery", map.TypeName.AssemblyName?.Name);
        Assert.Equal(["keys", "values"], map.MemberNames);

        var keys = Assert.IsAssignableFrom<SZArrayRecord<string>>(map.GetArrayRecord("keys")).GetArray();
        Assert.Equal(GoldenMap().Keys, keys);

        var values = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(map.GetArrayRecord("values")).GetArray();
        Assert.Equal(3, Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(values[0]).Value);
        Assert.Equal("小明", Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(values[1]).Value);
        Assert.Equal(0.75f, Assert.IsAssignableFrom<PrimitiveTypeRecord<float>>(values[2]).Value);
        Assert.Null(values[3]);

        var spawn = Assert.IsAssignableFrom<ClassRecord>(values[4]);
        Assert.Equal(["x", "y", "z"], spawn.MemberNames);
        Assert.Equal((1f, 2f, 3f), (spawn.GetSingle("x"), spawn.GetSingle("y"), spawn.GetSingle("z")));

        var tint = Assert.IsAssignableFrom<ClassRecord>(values[5]);
        Assert.Equal("Vexo.Tools.SCColor", tint.TypeName.FullName);
        Assert.Equal(0.5f, tint.GetSingle("g"));

        Assert.Equal(new[] { "a", "b" }, Assert.IsAssignableFrom<SZArrayRecord<string>>(values[6]).GetArray());

        var home = Assert.IsAssignableFrom<ClassRecord>(values[7]);
        // home is the second SSVector3, so it refers back to the class information written with
        // spawn and stores only its own three floats.
        Assert.Equal(SerializationRecordType.ClassWithId, home.RecordType);
        Assert.Equal(-1f, home.GetSingle("z"));
    }

    [Fact]
    public void The_stream_opens_with_the_standard_header()
    {
        var bytes = SampleTypes.Write(StandardLayoutFile.Map());

        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        // The end marker must be the last byte, with nothing written after it.
        Assert.Equal((byte)SerializationRecordType.MessageEnd, bytes[^1]);
    }
}
