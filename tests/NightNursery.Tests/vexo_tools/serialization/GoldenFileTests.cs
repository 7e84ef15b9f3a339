using System.Formats.Nrbf;

namespace Vexo.Tools.Tests;

/// <summary>
/// The preference file must stay readable by any standard reader of the format and by every later
/// build. So a known map is pinned byte for byte, and its records are checked one by one with the
/// platform's own decoder rather than with our reader.
/// </summary>
public class GoldenFileTests
{
    private static readonly string GoldenPath = Path.Combine(AppContext.BaseDirectory, "vexo_tools", "serialization", "golden", "preference-map.nrbf");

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
    public void Writing_the_known_map_gives_the_pinned_bytes()
    {
        Assert.Equal(File.ReadAllBytes(GoldenPath), SampleTypes.Write(GoldenMap()));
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
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), Assert.IsType<SCColor>(back["tint"]).UValue);
        Assert.Equal(new[] { "a", "b" }, back["tags"]);
    }

    [Fact]
    public void The_platform_decoder_sees_the_records_we_meant_to_write()
    {
        using var stream = File.OpenRead(GoldenPath);
        var root = NrbfDecoder.Decode(stream, out var records);

        var listing = records.Values
            .Select(r => r.RecordType == SerializationRecordType.BinaryLibrary ? "library" : r.RecordType + " " + r.TypeName.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();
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
        Assert.Equal(SerializationRecordType.ClassWithId, home.RecordType);
        Assert.Equal(-1f, home.GetSingle("z"));
    }

    [Fact]
    public void The_stream_opens_with_the_standard_header()
    {
        var bytes = File.ReadAllBytes(GoldenPath);

        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        Assert.Equal((byte)SerializationRecordType.MessageEnd, bytes[^1]);
    }
}
