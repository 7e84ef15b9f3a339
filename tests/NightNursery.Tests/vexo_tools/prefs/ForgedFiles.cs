namespace Vexo.Tools.Tests;

/// <summary>Files no honest writer produces, assembled record by record.</summary>
internal static class ForgedFiles
{
    private static readonly NrbfMemberType Int32 = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);

    public static byte[] ForeignType() => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "System.Private.CoreLib");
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
        w.WriteReference(6);
        w.WriteClassWithMembersAndTypes(6, "Vexo.Tools.SSVector2", [new NrbfMember("x", Int32), new NrbfMember("y", Int32)], 2);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, 1);
        w.WritePrimitiveValue(NrbfPrimitiveType.Int32, 2);
        w.WriteMessageEnd();
    });

    public static byte[] Map(string?[] keys, int valueCount) => Forge((w, _) =>
    {
        w.WriteHeader(1);
        w.WriteLibrary(2, "NightNursery");
        MapHeader(w, keys: 3, values: 4);
        w.WriteStringArrayHeader(3, keys.Length);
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

    /// <summary>Our writer never emits runs of nulls (each element costs a byte, which bounds reading); others may.</summary>
    private static void WriteNullRun(Stream raw, int count)
    {
        raw.WriteByte((byte)System.Formats.Nrbf.SerializationRecordType.ObjectNullMultiple);
        raw.Write(BitConverter.GetBytes(count));
    }

    private static void MapHeader(NrbfRecordWriter w, int keys, int values)
    {
        w.WriteClassWithMembersAndTypes(1, "Vexo.Tools.StringKeyedMap", [new NrbfMember("keys", NrbfMemberType.StringArray), new NrbfMember("values", NrbfMemberType.ObjectArray)], 2);
        w.WriteReference(keys);
        w.WriteReference(values);
    }

    private static byte[] Forge(Action<NrbfRecordWriter, Stream> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new NrbfRecordWriter(buffer))
        {
            write(writer, buffer);
        }

        return buffer.ToArray();
    }
}
