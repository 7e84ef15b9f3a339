/*
 * Round-trips values and object graphs through BinaryObjectSerializer by way of SampleTypes.Write
 * and SampleTypes.Read, and checks both what survives and what is refused. The constructor
 * registers the sample types first, because the serializer accepts such types only from the allow
 * list in SerializableTypes. Accepted cases compare values, runtime types and object identity.
 * Refused cases expect a SerializationException from the write or the read, or an
 * ArgumentException from registration.
 */
using System.Runtime.Serialization;

namespace Vexo.Tools.Tests;

public class BinaryObjectSerializerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so registration must tolerate types it
    /// already holds.
    /// </summary>
    public BinaryObjectSerializerTests() => SampleTypes.Register();

    public static TheoryData<object> Values() => new()
    {
        true, (byte)200, 'é', 12.5m, 1e300, (short)-3, -7, long.MinValue, (sbyte)-8, 1.25f,
        TimeSpan.FromMilliseconds(1234), new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), (ushort)65000, 4000000000u, ulong.MaxValue,
        "", "夜间育婴室", new[] { 1, 2, 3 }, new[] { 0.5f }, new string?[] { "a", null, "a" }, new object?[] { 1, null, "x", 2.5 },
        new SSColor(1f, 0.5f, 0f, 1f), new SSQuaternion(0f, 0f, 0f, 1f), new SSResolution(1280, 720, 60),
        new SSVector2(1f, 2f), new SSVector3(-1f, 0f, 3f), new SSVector4(1f, 2f, 3f, 4f), SampleMood.Cross,
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_back_equal_and_of_the_same_type(object value)
    {
        var back = SampleTypes.RoundTrip(value);

        // Pins the exact runtime type, so a short that came back as an int fails here whatever
        // Equal would accept.
        Assert.IsType(value.GetType(), back);
        Assert.Equal(value, back);
    }

    [Fact]
    public void A_record_keeps_every_member_but_the_unserialized_one()
    {
        // The listener is set on purpose: a delegate cannot be written, so the write succeeds only
        // if the NonSerialized field is skipped.
        var record = new SampleRecord
        {
            count = 3,
            label = "shelf",
            samples = [1f, 2f],
            offset = new SSVector3(1f, 2f, 3f),
            mood = SampleMood.Cross,
            extra = new SCColor(0.1f, 0.2f, 0.3f, 0.4f),
            maybe = 9,
            listener = () => { },
        };

        var back = Assert.IsType<SampleRecord>(SampleTypes.RoundTrip(record));

        Assert.Equal((3, "shelf", SampleMood.Cross, 9), (back.count, back.label, back.mood, back.maybe));
        Assert.Equal(new[] { 1f, 2f }, back.samples);
        Assert.Equal(new SSVector3(1f, 2f, 3f), back.offset);
        // Both colours go through SSColor, whose equality compares fields.
        Assert.Equal(new SSColor(0.1f, 0.2f, 0.3f, 0.4f), new SSColor(Assert.IsType<SCColor>(back.extra).UValue));
        Assert.Null(back.listener);
    }

    [Fact]
    public void Shared_objects_stay_shared_and_cycles_stay_cycles()
    {
        var first = new SampleNode { name = "first" };
        var second = new SampleNode { name = "second", next = first };
        first.next = second;

        // The graph has a cycle (first to second and back) and a repeated element, so slots 0 and
        // 2 must yield one object rather than two equal copies.
        var back = Assert.IsType<object?[]>(SampleTypes.RoundTrip(new object?[] { first, second, first }));

        var a = Assert.IsType<SampleNode>(back[0]);
        var b = Assert.IsType<SampleNode>(back[1]);
        Assert.Same(a, back[2]);
        Assert.Same(b, a.next);
        Assert.Same(a, b.next);
        Assert.Equal(("first", "second"), (a.name, b.name));
    }

    [Fact]
    public void A_graph_nested_far_deeper_than_any_stack_round_trips()
    {
        // Each node wraps the previous one, giving 100,000 levels with "99999" outermost.
        // Serializing with one call per level would overflow the stack, and so would counting the
        // levels recursively below.
        object? chain = null;
        for (var i = 0; i < 100_000; i++)
        {
            chain = new SampleNode { name = i.ToString(System.Globalization.CultureInfo.InvariantCulture), next = chain };
        }

        var node = SampleTypes.RoundTrip(chain!) as SampleNode;
        var depth = 0;
        for (; node is not null; node = node.next as SampleNode)
        {
            depth++;
        }

        Assert.Equal(100_000, depth);
    }

    [Fact]
    public void Maps_keep_their_entries_including_null_values_and_nested_maps()
    {
        var inner = new Dictionary<string, object?> { ["depth"] = 2 };
        // "Key" and "key" differ only in case and must stay two entries; the lookup of "KEY" then
        // shows that the restored comparer is case-sensitive.
        var map = new Dictionary<string, object?> { ["Key"] = 1, ["key"] = null, ["inner"] = inner };

        var back = Assert.IsType<Dictionary<string, object?>>(SampleTypes.RoundTrip(map));

        Assert.Equal(3, back.Count);
        Assert.Equal(1, back["Key"]);
        Assert.Null(back["key"]);
        Assert.Equal(2, Assert.IsType<Dictionary<string, object?>>(back["inner"])["depth"]);
        Assert.False(back.ContainsKey("KEY"));
    }

    /// <summary>
    /// Some cases hide the bad object inside an array, a node chain or a record member, so the
    /// check must reach the whole graph. The case-insensitive map is empty, leaving only its
    /// comparer to refuse. The last value is half a surrogate pair, a char with no UTF-8 form.
    /// </summary>
    public static TheoryData<object> Unwritable() => new()
    {
        new UnmarkedRecord(),
        new object(),
        new List<int> { 1 },
        new SSVector3[] { new(1f, 2f, 3f) },
        new int[2, 2],
        new object?[] { 1, new UnmarkedRecord() },
        new SampleNode { next = new SampleNode { next = new UnmarkedRecord() } },
        new SampleRecord { extra = (Action)(() => { }) },
        new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase),
        new string('\ud800', 1).ToCharArray()[0],
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Anything_outside_the_allow_list_fails_the_whole_write(object value)
    {
        Assert.Throws<SerializationException>(() => SampleTypes.Write(value));
    }

    [Fact]
    public void A_struct_that_contains_itself_is_refused_on_reading()
    {
        object box = new SampleHolder();
        // SetValue changes the boxed struct in place, so inner refers to the very box that holds
        // it. Unboxing to a local first would change a copy and make no cycle.
        typeof(SampleHolder).GetField(nameof(SampleHolder.inner))!.SetValue(box, box);

        var bytes = SampleTypes.Write(box);

        Assert.Throws<SerializationException>(() => SampleTypes.Read(bytes));
    }

    [Fact]
    public void Reading_stops_at_the_end_record()
    {
        var bytes = SampleTypes.Write(new Dictionary<string, object?> { ["a"] = 1 });

        // A second complete stream follows the first; the reader must return the first map and
        // ignore the rest.
        var back = SampleTypes.Read([.. bytes, .. SampleTypes.Write("tail of an older, longer file")]);

        Assert.Equal(1, Assert.IsType<Dictionary<string, object?>>(back)["a"]);
    }

    [Theory]
    [InlineData(typeof(UnmarkedRecord))]
    [InlineData(typeof(ValueEvent<int>))]
    [InlineData(typeof(OverrideValue))]
    [InlineData(typeof(string))]
    public void Registration_refuses_what_cannot_be_created_from_a_file(Type type)
    {
        Assert.Throws<ArgumentException>(() => SerializableTypes.Register(type));
        // A refused type must also leave no entry behind in the allow list.
        Assert.False(SerializableTypes.IsRegistered(type));
    }

    [Fact]
    public void The_surrogates_are_allowed_from_the_start()
    {
        // SampleTypes.Register adds none of these, so they must be registered by SerializableTypes
        // itself.
        Type[] surrogates =
        [
            typeof(SCColor), typeof(SSColor), typeof(SCQuaternion), typeof(SSQuaternion), typeof(SCResolution), typeof(SSResolution),
            typeof(SCVector2), typeof(SSVector2), typeof(SCVector3), typeof(SSVector3), typeof(SCVector4), typeof(SSVector4),
        ];

        Assert.All(surrogates, type => Assert.True(SerializableTypes.IsRegistered(type), type.Name));
    }
}
