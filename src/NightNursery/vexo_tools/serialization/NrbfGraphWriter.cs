using System.Runtime.Serialization;

namespace Vexo.Tools;

/// <summary>
/// Writes one object graph as a single stream of the binary record format. Primitives, strings and
/// nulls are written where they occur; every other object is written by reference and its record
/// follows later, in the order first met. So the writer never recurses, however deep the graph, and
/// an object met twice is written once. Anything outside the allow-list fails the whole write.
/// </summary>
internal sealed class NrbfGraphWriter
{
    private const int RootId = 1;

    private readonly NrbfRecordWriter _records;
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _classInfoIds = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, object Value)> _pending = new();
    private int _nextId = RootId;

    private NrbfGraphWriter(NrbfRecordWriter records)
    {
        _records = records;
    }

    public static void Write(Stream output, object root)
    {
        using var records = new NrbfRecordWriter(output);
        new NrbfGraphWriter(records).WriteRoot(root);
    }

    private void WriteRoot(object root)
    {
        // A stream's root must be a record with an id, which null is not.
        ArgumentNullException.ThrowIfNull(root);
        var rootId = NextId();
        _records.WriteHeader(rootId);
        switch (root)
        {
            case string text:
                _records.WriteString(rootId, text);
                break;
            default:
                if (NrbfPrimitives.IsPrimitive(root.GetType()))
                {
                    WriteBoxedPrimitive(rootId, root);
                    break;
                }

                _objectIds[root] = rootId;
                WriteObject(rootId, root);
                break;
        }

        while (_pending.TryDequeue(out var next))
        {
            WriteObject(next.Id, next.Value);
        }

        _records.WriteMessageEnd();
    }

    /// <summary>A primitive on its own is written as its runtime struct, with the members readers expect of that struct.</summary>
    private void WriteBoxedPrimitive(int id, object value)
    {
        var typeName = value.GetType().FullName!;
        switch (value)
        {
            case decimal number:
                var bits = decimal.GetBits(number);
                WriteSystemStruct(id, typeName, ("flags", bits[3]), ("hi", bits[2]), ("lo", bits[0]), ("mid", bits[1]));
                break;
            case DateTime time:
                WriteSystemStruct(id, typeName, ("ticks", time.Ticks), ("dateData", (ulong)time.Ticks | ((ulong)time.Kind << 62)));
                break;
            case TimeSpan span:
                WriteSystemStruct(id, typeName, ("_ticks", span.Ticks));
                break;
            default:
                WriteSystemStruct(id, typeName, ("m_value", value));
                break;
        }
    }

    private void WriteSystemStruct(int id, string typeName, params (string Name, object Value)[] members)
    {
        _records.WriteSystemClassWithMembersAndTypes(id, typeName, members.Select(m => new NrbfMember(m.Name, NrbfMemberType.For(m.Value.GetType()))).ToList());
        foreach (var member in members)
        {
            NrbfPrimitives.TryGetCode(member.Value.GetType(), out var code);
            _records.WritePrimitiveValue(code, member.Value);
        }
    }

    private void WriteObject(int id, object value)
    {
        var type = value.GetType();
        if (type.IsSZArray)
        {
            WriteArray(id, (Array)value, type.GetElementType()!);
        }
        else if (DictionaryLayout.IsWritable(value))
        {
            WriteMap(id, (Dictionary<string, object?>)value);
        }
        else if (value is PairArray pairs)
        {
            WritePairs(id, pairs);
        }
        else if (ReferenceEquals(value, DictionaryLayout.Comparer))
        {
            // The default string comparer carries no state of its own.
            WriteSystemClassInfo(id, DictionaryLayout.ComparerTypeName, []);
        }
        else if (SerializableTypes.TryGet(type, out var contract))
        {
            WriteClass(id, contract, value);
        }
        else
        {
            throw NotSerializable(type);
        }
    }

    private void WriteArray(int id, Array array, Type elementType)
    {
        if (NrbfPrimitives.TryGetCode(elementType, out var code))
        {
            _records.WritePrimitiveArray(id, code, array);
        }
        else if (elementType == typeof(string))
        {
            _records.WriteStringArrayHeader(id, array.Length);
            foreach (string? item in array)
            {
                WriteString(item);
            }
        }
        else if (elementType == typeof(object))
        {
            _records.WriteObjectArrayHeader(id, array.Length);
            foreach (var item in array)
            {
                WriteValue(item);
            }
        }
        else
        {
            throw NotSerializable(array.GetType());
        }
    }

    private void WriteMap(int id, Dictionary<string, object?> map)
    {
        var omitsPairs = DictionaryLayout.OmitsPairs(map);
        WriteSystemClassInfo(id, DictionaryLayout.TypeName, omitsPairs ? DictionaryLayout.EmptyMembers : DictionaryLayout.Members);

        // The map's own modification count is not visible; a map filled entry by entry has one per entry.
        _records.WritePrimitiveValue(NrbfPrimitiveType.Int32, map.Count);
        WriteValue(DictionaryLayout.Comparer);
        _records.WritePrimitiveValue(NrbfPrimitiveType.Int32, DictionaryLayout.HashSize(map));
        if (omitsPairs)
        {
            return;
        }

        var pairsId = NextId();
        _records.WriteReference(pairsId);
        _pending.Enqueue((pairsId, new PairArray(map.ToArray())));
    }

    /// <summary>
    /// The pairs are structs inside the array, so they are written in place; as the standard writer
    /// does, they take negative ids, since nothing may point at them.
    /// </summary>
    private void WritePairs(int id, PairArray pairs)
    {
        _records.WriteSystemClassArrayHeader(id, pairs.Items.Length, DictionaryLayout.PairTypeName);
        foreach (var pair in pairs.Items)
        {
            WriteSystemClassInfo(-NextId(), DictionaryLayout.PairTypeName, DictionaryLayout.PairMembers);
            WriteString(pair.Key);
            WriteValue(pair.Value);
        }
    }

    private void WriteClass(int id, SerializableContract contract, object value)
    {
        WriteClassInfo(id, contract.TypeName, contract.LibraryName, contract.Members);
        if (contract.IsEnum)
        {
            var underlying = System.Convert.ChangeType(value, System.Enum.GetUnderlyingType(contract.Type), System.Globalization.CultureInfo.InvariantCulture);
            _records.WritePrimitiveValue(contract.Members[0].Type.Primitive, underlying);
            return;
        }

        for (var i = 0; i < contract.Members.Count; i++)
        {
            WriteMember(contract.Members[i].Type, contract.Fields[i].GetValue(value));
        }
    }

    /// <summary>The first record of a class carries its member names and types; later ones point back to it.</summary>
    private void WriteClassInfo(int id, string typeName, string libraryName, IReadOnlyList<NrbfMember> members)
    {
        if (TryPointBack(id, typeName, members))
        {
            return;
        }

        if (!_libraryIds.TryGetValue(libraryName, out var libraryId))
        {
            libraryId = NextId();
            _libraryIds[libraryName] = libraryId;
            _records.WriteLibrary(libraryId, libraryName);
        }

        _classInfoIds[ClassInfoKey(typeName, members)] = id;
        _records.WriteClassWithMembersAndTypes(id, typeName, members, libraryId);
    }

    private void WriteSystemClassInfo(int id, string typeName, IReadOnlyList<NrbfMember> members)
    {
        if (!TryPointBack(id, typeName, members))
        {
            _classInfoIds[ClassInfoKey(typeName, members)] = id;
            _records.WriteSystemClassWithMembersAndTypes(id, typeName, members);
        }
    }

    private bool TryPointBack(int id, string typeName, IReadOnlyList<NrbfMember> members)
    {
        if (!_classInfoIds.TryGetValue(ClassInfoKey(typeName, members), out var metadataId))
        {
            return false;
        }

        _records.WriteClassWithId(id, metadataId);
        return true;
    }

    /// <summary>A map without pairs has fewer members than one with them, so it cannot borrow that record's information.</summary>
    private static string ClassInfoKey(string typeName, IReadOnlyList<NrbfMember> members) =>
        typeName + "|" + string.Join("|", members.Select(m => m.Name));

    private void WriteMember(NrbfMemberType type, object? value)
    {
        switch (type.Kind)
        {
            case NrbfBinaryType.Primitive:
                _records.WritePrimitiveValue(type.Primitive, value!);
                break;
            case NrbfBinaryType.String:
                WriteString((string?)value);
                break;
            default:
                WriteValue(value);
                break;
        }
    }

    private void WriteString(string? value)
    {
        if (value is null)
        {
            _records.WriteNull();
        }
        else
        {
            _records.WriteString(NextId(), value);
        }
    }

    private void WriteValue(object? value)
    {
        if (value is null)
        {
            _records.WriteNull();
        }
        else if (value is string text)
        {
            _records.WriteString(NextId(), text);
        }
        else if (NrbfPrimitives.TryGetCode(value.GetType(), out var code))
        {
            _records.WriteMemberPrimitiveTyped(code, value);
        }
        else
        {
            if (!_objectIds.TryGetValue(value, out var id))
            {
                id = NextId();
                _objectIds[value] = id;
                _pending.Enqueue((id, value));
            }

            _records.WriteReference(id);
        }
    }

    private int NextId() => _nextId++;

    /// <summary>The pairs of one map, queued to be written as the array its record points at.</summary>
    private sealed record PairArray(KeyValuePair<string, object?>[] Items);

    private static SerializationException NotSerializable(Type type) =>
        new("Type " + type.Name.Enclose() + " is not serializable");
}
