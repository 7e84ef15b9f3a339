/*
 * Assembles binary serialization (NRBF) messages by hand, so that tests can feed the preference
 * store files with one chosen defect. The builders hand a callback to Forge, which supplies a
 * record writer and the stream beneath it; the callback writes the header first and the end record
 * last. Two map layouts are covered: StringKeyedMap with separate key and value arrays, and the
 * standard dictionary with an array of pairs. Records are tied together by ids, the root being 1,
 * and a reference may come before the record it names.
 */
namespace Vexo.Tools.Tests;

/// <summary>Files no honest writer produces, assembled record by record.</summary>
internal static class ForgedFiles
{
    private static readonly NrbfMemberType Int32 = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);

    public static byte[] ForeignType() => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "System.Private.CoreLib");
        // The type name and its member list come from the file, so the reader has to judge the
        // name before building anything. The last argument ties the class to library record 2
        // above.
        w.WriteClassWithMembersAndTypes(1, "System.IO.FileInfo", [new NrbfMember("OriginalPath", NrbfMemberType.String)], 2);
        w.WriteString(3, "/etc/passwd");
        w.WriteMessageEnd();
    });

    public static byte[] SurrogateWithIntegerMember() => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        w.WriteStringArrayHeader(3, 1);
        w.WriteString(5, "spawn");
        w.WriteObjectArrayHeader(4, 1);
        // Refers ahead to id 6, whose class record follows the array.
        w.WriteReference(6);
        // Both members are declared Int32 and the values match that, so the file agrees with
        // itself. The conflict is with the member types of the class named here.
        w.WriteClassWithMembersAndTypes(6, "Vexo.Tools.SSVector2", [new NrbfMember("x", Int32), new NrbfMember("y", Int32)], 2);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, 1);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, 2);
        w.WriteMessageEnd();
    });

    /// <summary>
    /// The key list and the value count are independent, so they can be made to disagree: Map(["a",
    /// "b"], 1) writes two keys and one value. Values are their own indexes.
    /// </summary>
    public static byte[] Map(string?[] keys, int valueCount) => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        w.WriteStringArrayHeader(3, keys.Length);
        // Key ids start at 10 to stay clear of the ids 1 to 4 used above. A null key is a record
        // without an id and uses none up.
        var id = 10;
        foreach (var key in keys)
        {
            if (key is null)
            {
                w.WriteNull();
            }
            else
            {
                w.WriteString(id++, key);
            }
        }

        w.WriteObjectArrayHeader(4, valueCount);
        for (var i = 0; i < valueCount; i++)
        {
            w.WriteMemberPrimitiveTyped(NrbfPrimitiveType.Int32, i);
        }

        w.WriteMessageEnd();
    });

    public static byte[] MapWithIntegerKeys() => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        // The map's class record declares id 3 as a string array, but an array of integers is
        // supplied under that id.
        w.WritePrimitiveArray(3, NrbfPrimitiveType.Int32, new[] { 1 });
        w.WriteObjectArrayHeader(4, 1);
        w.WriteNull();
        w.WriteMessageEnd();
    });

    /// <summary>A value array claiming <paramref name="length"/> entries, all supplied by one compact run of nulls.</summary>
    public static byte[] MapWithNullRun(int length) => Forge((w, raw) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        w.WriteStringArrayHeader(3, 0);
        w.WriteObjectArrayHeader(4, length);
        WriteNullRun(raw, length);
        w.WriteMessageEnd();
    });

    /// <summary>
    /// The counterpart of MapWithNullRun: the claimed length is on the key array and the value
    /// array is empty. The run must directly follow the key header, because it supplies that
    /// array's elements.
    /// </summary>
    public static byte[] MapWithHugeKeyArray(int length) => Forge((w, raw) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        w.WriteStringArrayHeader(3, length);
        WriteNullRun(raw, length);
        w.WriteObjectArrayHeader(4, 0);
        w.WriteMessageEnd();
    });

    /// <summary>
    /// A map in the standard layout whose pairs array (id 3) holds <paramref name="pairCount"/> elements
    /// written by <paramref name="pairs"/>; its comparer is id 2. Pair ids are negative, as the standard writer's.
    /// </summary>
    public static byte[] StandardMap(int pairCount, Action<NrbfRecordWriter, Stream> pairs, int hashSize = 7, string? comparerType = null, string? pairType = null) => Forge((w, raw) =>
    {
        // The comparer and pair type names are needed twice, in these declarations and in the
        // records further down. A replaced name must go into both, or the file would have a second
        // defect.
        var members = new[]
        {
            new NrbfMember("Version", Int32),
            new NrbfMember("Comparer", NrbfMemberType.SystemClass(comparerType ?? StandardLayoutFile.ComparerType)),
            new NrbfMember("HashSize", Int32),
            new NrbfMember("KeyValuePairs", NrbfMemberType.SystemClass((pairType ?? StandardLayoutFile.PairType) + "[]")),
        };
        w.WriteHeader(1);
        w.WriteSystemClassWithMembersAndTypes(1, StandardLayoutFile.DictionaryType, members);
        // The values follow in the order of the members above and carry no names: Version, which
        // here takes the pair count, Comparer, HashSize and KeyValuePairs. Changing one list means
        // changing the other.
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, pairCount);
        w.WriteReference(2);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, hashSize);
        w.WriteReference(3);
        w.WriteSystemClassWithMembersAndTypes(2, comparerType ?? StandardLayoutFile.ComparerType, []);
        // The header only claims pairCount elements; the callback must supply exactly that many
        // before the end record.
        w.WriteSystemClassArrayHeader(3, pairCount, pairType ?? StandardLayoutFile.PairType);
        pairs(w, raw);
        w.WriteMessageEnd();
    });

    /// <summary>Pairs under the given keys (null writes a null key), each holding its index.</summary>
    public static byte[] StandardMap(params string?[] keys) => StandardMap(keys.Length, (w, _) =>
    {
        for (var i = 0; i < keys.Length; i++)
        {
            // StandardMap("a", "b") gives pairs -10 and -11, keys 20 and 21, and values 0 and 1.
            // The first pair must get id -10, since StandardPair writes the class information only
            // for that id.
            StandardPair(w, -10 - i, 20 + i, keys[i]);
            w.WriteMemberPrimitiveTyped(NrbfPrimitiveType.Int32, i);
        }
    });

    /// <summary>
    /// One sound pair, "lives" with 3, so only the table size varies. Tests expect 1 to load and 0
    /// or -1 to reset.
    /// </summary>
    public static byte[] StandardMapOfTableSize(int hashSize) => StandardMap(1, (w, _) =>
    {
        StandardPair(w, -10, 20, "lives");
        w.WriteMemberPrimitiveTyped(NrbfPrimitiveType.Int32, 3);
    }, hashSize);

    public static byte[] StandardMapWithIntegerKey() => StandardMap(1, (w, _) =>
    {
        // Writes the pair record itself, because StandardPair declares its key as a string.
        w.WriteSystemClassWithMembersAndTypes(-10, StandardLayoutFile.PairType, [new NrbfMember("key", Int32), new NrbfMember("value", NrbfMemberType.Object)]);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, 1);
        w.WriteNull();
    });

    public static byte[] StandardMapWithValuePointingAtItsComparer() => StandardMap(1, (w, _) =>
    {
        StandardPair(w, -10, 20, "lives");
        // Id 2 exists in the file, so the reference resolves, but it leads to the map's comparer
        // and not to a storable value.
        w.WriteReference(2);
    });

    /// <summary>A pair array claiming <paramref name="length"/> elements, all supplied by one compact run of nulls.</summary>
    public static byte[] StandardMapWithNullRun(int length) => StandardMap(length, (w, raw) => WriteNullRun(raw, length));

    /// <summary>The first pair carries the class information, later ones point back to the first (id -10).</summary>
    private static void StandardPair(NrbfRecordWriter w, int pairId, int keyId, string? key)
    {
        if (pairId == -10)
        {
            w.WriteSystemClassWithMembersAndTypes(pairId, StandardLayoutFile.PairType, [new NrbfMember("key", NrbfMemberType.String), new NrbfMember("value", NrbfMemberType.Object)]);
        }
        else
        {
            w.WriteClassWithId(pairId, -10);
        }

        // Only the key is written here. The caller must write the value straight afterwards, as
        // the pair's second member.
        if (key is null)
        {
            w.WriteNull();
        }
        else
        {
            w.WriteString(keyId, key);
        }
    }

    /// <summary>Our writer never emits runs of nulls (each element costs a byte, which bounds reading); others may.</summary>
    private static void WriteNullRun(Stream raw, int count)
    {
        // Five bytes stand for the whole run: the record type and a four-byte count. They go to
        // the stream under the writer, so they land in the right place only if the writer has
        // already passed on its earlier records.
        raw.WriteByte((byte)System.Formats.Nrbf.SerializationRecordType.ObjectNullMultiple);
        raw.Write(BitConverter.GetBytes(count));
    }

    /// <summary>
    /// Writes the root with references to the two arrays; the caller must write library 2 before it
    /// and the arrays with these ids after it.
    /// </summary>
    private static void MapHeader(NrbfRecordWriter w, int keys, int values)
    {
        w.WriteClassWithMembersAndTypes(1, "Vexo.Tools.StringKeyedMap", [new NrbfMember("keys", NrbfMemberType.StringArray), new NrbfMember("values", NrbfMemberType.ObjectArray)], 2);
        w.WriteReference(keys);
        w.WriteReference(values);
    }

    private static byte[] Forge(Action<NrbfRecordWriter, Stream> write)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer before the bytes are taken, so nothing it held back
        // is lost. ToArray works even if that closed the stream.
        using (var writer = new NrbfRecordWriter(buffer))
        {
            write(writer, buffer);
        }

        return buffer.ToArray();
    }
}
