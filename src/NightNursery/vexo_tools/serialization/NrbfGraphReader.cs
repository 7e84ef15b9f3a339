/*
 * Rebuilds an object graph in two steps per record: a Start method checks the record, creates what
 * can exist early and lists the nested records, and Finish fills or creates the result once those
 * are done. Read makes a new reader for each graph, and Materialize drives the steps with a stack
 * of frames. Finished and half-filled results meet in _objects, keyed by record id, where Resolve
 * finds the values a container needs. Nulls and single primitive values are leaves, which never
 * get a frame.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vexo.Tools;

/// <summary>
/// Turns the records of a decoded stream back into objects, creating only allow-listed types. It walks
/// the graph with its own stack rather than by recursion, so a hostile file nested a million deep fails
/// cleanly instead of overflowing the stack. Reference objects exist before their members are filled,
/// so cycles between them come back as cycles; a struct is finished before it is copied into its
/// container, so a struct that contains itself is refused. The elements of all arrays together may not
/// outnumber the bytes of the file, which every honest writer obeys and which keeps a forged length
/// from allocating without bound.
/// </summary>
internal sealed partial class NrbfGraphReader
{
    /// <summary>
    /// A class instance or object array enters here before its contents are filled; a struct, enum,
    /// string array or primitive array enters when it is finished. An entry therefore means the
    /// reference can be handed out, not that the object is complete.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, object> _objects = [];
    /// <summary>
    /// Ids of structs and enums whose frame is still on the stack. They have no entry in _objects
    /// yet, so without this set a struct reached from itself would be pushed again without end.
    /// </summary>
    private readonly HashSet<SerializationRecordId> _unfinishedStructs = [];
    private readonly Stack<NrbfReadFrame> _stack = new();
    private long _elementBudget;

    private NrbfGraphReader(long elementBudget)
    {
        _elementBudget = elementBudget;
    }

    /// <summary>Whether a map was met in the layout earlier builds wrote, which the next save replaces.</summary>
    public bool MetOutdatedLayout { get; private set; }

    public static object? Read(SerializationRecord root, long elementBudget, out bool outdatedLayout)
    {
        var reader = new NrbfGraphReader(elementBudget);
        var graph = reader.Materialize(root);
        outdatedLayout = reader.MetOutdatedLayout;
        return graph;
    }

    private object? Materialize(SerializationRecord root)
    {
        // A leaf gets no entry in _objects, so a leaf root must be answered before the lookup at
        // the end.
        if (TryGetLeaf(root, out var leaf))
        {
            return leaf;
        }

        Push(root);
        // For A -> B -> A, A is registered and pushed, then B; B's child A is already in _objects
        // and is skipped, so B is finished with a reference to the still unfilled A, and A is
        // finished last.
        while (_stack.TryPeek(out var frame))
        {
            if (frame.Next < frame.Children.Count)
            {
                // Next moves on before the child is pushed, so this frame resumes with the
                // following child when it is on top again.
                var child = frame.Children[frame.Next++];
                if (!_objects.ContainsKey(child.Id))
                {
                    Push(child);
                }

                continue;
            }

            _stack.Pop();
            Finish(frame);
        }

        return _objects[root.Id];
    }

    private void Push(SerializationRecord record)
    {
        // This also catches the indirect case, where a struct holds an object that points back to
        // the struct.
        if (_unfinishedStructs.Contains(record.Id))
        {
            throw Damaged("a struct contains itself");
        }

        _stack.Push(record switch
        {
            ClassRecord classRecord => StartClass(classRecord),
            SZArrayRecord<SerializationRecord> objects => StartObjectArray(objects),
            ArrayRecord array => StartLeafArray(array),
            _ => throw Damaged("record " + record.RecordType + " cannot hold a value"),
        });
    }

    private NrbfReadFrame StartClass(ClassRecord record)
    {
        if (DictionaryLayout.IsDictionary(record.TypeName))
        {
            return StartDictionary(record);
        }

        var typeName = record.TypeName.FullName;
        if (typeName == StringKeyedMapLayout.TypeName)
        {
            return StartLegacyMap(record);
        }

        if (!SerializableTypes.TryGet(typeName, out var contract))
        {
            throw Damaged("type " + typeName.Enclose() + " is not allowed");
        }

        // Unknown names are refused here, before an instance exists, and FillFields relies on
        // that. The reverse is not checked: a field the record lacks keeps what CreateInstance
        // left in it.
        foreach (var member in record.MemberNames)
        {
            if (!contract.IsEnum && !contract.TryGetField(member, out _))
            {
                throw Damaged("type " + typeName.Enclose() + " has no member " + member.Enclose());
            }
        }

        // An enum has no instance to fill, because its boxed value is made whole from the stored
        // number in Finish.
        var instance = contract.IsEnum ? null : contract.CreateInstance();
        if (contract.Type.IsValueType)
        {
            _unfinishedStructs.Add(record.Id);
        }
        else
        {
            _objects[record.Id] = instance!;
        }

        return new NrbfReadFrame(record, contract.IsEnum ? [] : NestedMembers(record), contract, instance);
    }

    private NrbfReadFrame StartObjectArray(SZArrayRecord<SerializationRecord> record)
    {
        // The length is charged before GetArray allocates anything for it.
        Spend(record.Length);
        var items = record.GetArray(allowNulls: true);
        var array = new object?[items.Length];
        _objects[record.Id] = array;
        // Leaves are left out because Resolve reads them straight from Items, which keeps every
        // position, nulls included.
        var nested = items.Where(item => item is not null && !TryGetLeaf(item, out _)).Select(item => item!).ToList();
        return new NrbfReadFrame(record, nested, null, array) { Items = items };
    }

    private NrbfReadFrame StartLeafArray(ArrayRecord record)
    {
        if (record.Rank != 1)
        {
            throw Damaged("only single arrays are allowed");
        }

        // The budget is charged now, while the array itself is not created until Finish.
        Spend(record.Lengths[0]);
        return new NrbfReadFrame(record, [], null, null);
    }

    private void Finish(NrbfReadFrame frame)
    {
        switch (frame.Record)
        {
            case ClassRecord when frame.Entries is not null:
                FillDictionary(frame.Entries, (Dictionary<string, object?>)frame.Instance!);
                break;
            case ClassRecord record when frame.Contract is null:
                FillLegacyMap(record, (Dictionary<string, object?>)frame.Instance!);
                break;
            case ClassRecord record when frame.Contract.IsEnum:
                _objects[record.Id] = System.Enum.ToObject(frame.Contract.Type, record.GetRawValue(SerializableContract.EnumValueMember)
                    ?? throw Damaged("an enumeration has no value"));
                _unfinishedStructs.Remove(record.Id);
                break;
            case ClassRecord record:
                FillFields(record, frame.Contract, frame.Instance!);
                _unfinishedStructs.Remove(record.Id);
                // A struct becomes visible to its containers here, after its fields are set; for a
                // class this stores the same instance again.
                _objects[record.Id] = frame.Instance!;
                break;
            case SZArrayRecord<SerializationRecord>:
                var array = (object?[])frame.Instance!;
                for (var i = 0; i < array.Length; i++)
                {
                    array[i] = Resolve(frame.Items![i]);
                }

                break;
            case SZArrayRecord<string> strings:
                _objects[strings.Id] = strings.GetArray(allowNulls: true);
                break;
            case ArrayRecord primitives:
                _objects[primitives.Id] = primitives.GetArray(PrimitiveArrayType(primitives), allowNulls: false);
                break;
        }
    }

    private void FillFields(ClassRecord record, SerializableContract contract, object instance)
    {
        foreach (var member in record.MemberNames)
        {
            // The result can be ignored because StartClass has already looked up each of these
            // names.
            contract.TryGetField(member, out var field);
            var value = Resolve(record.GetRawValue(member));
            if (!Fits(field.FieldType, value))
            {
                throw Damaged("member " + member.Enclose() + " of " + contract.TypeName.Enclose() + " holds " + (value?.GetType().Name ?? "null").Enclose());
            }

            field.SetValue(instance, value);
        }
    }

    /// <summary>
    /// Turns a raw member or element into its final value: leaves are unwrapped, other records are
    /// looked up by id, and bare primitives pass through. The object returned may still be unfilled
    /// when it is part of a cycle.
    /// </summary>
    private object? Resolve(object? raw) => raw switch
    {
        null => null,
        SerializationRecord record when TryGetLeaf(record, out var leaf) => leaf,
        SerializationRecord record => _objects.TryGetValue(record.Id, out var value) ? value : throw Damaged("a reference was not resolved"),
        _ => raw,
    };

    /// <summary>
    /// The budget is shared by successive arrays: with 100 left, an array of 60 leaves 40, and a
    /// following one of 50 brings it to -10 and fails.
    /// </summary>
    private void Spend(long elements)
    {
        _elementBudget -= elements;
        if (_elementBudget < 0)
        {
            throw Damaged("arrays claim more elements than the file holds bytes");
        }
    }

    /// <summary>
    /// OfType drops nulls and bare primitive values, so what remains are the records that need a
    /// frame of their own.
    /// </summary>
    private static IReadOnlyList<SerializationRecord> NestedMembers(ClassRecord record) =>
        record.MemberNames
            .Select(record.GetRawValue)
            .OfType<SerializationRecord>()
            .Where(value => !TryGetLeaf(value, out _))
            .ToList();

    /// <summary>
    /// Callers must test the returned bool and not the value, since null is also the proper result
    /// for a null record.
    /// </summary>
    private static bool TryGetLeaf(SerializationRecord record, out object? value)
    {
        switch (record)
        {
            case PrimitiveTypeRecord primitive:
                value = primitive.Value;
                return true;
            case { RecordType: SerializationRecordType.ObjectNull or SerializationRecordType.ObjectNullMultiple or SerializationRecordType.ObjectNullMultiple256 }:
                value = null;
                return true;
            default:
                value = null;
                return false;
        }
    }

    private static Type PrimitiveArrayType(ArrayRecord record)
    {
        // The element name from the file serves as a key into the table below, so an element type
        // not listed there is refused.
        var elementName = record.TypeName.GetElementType().FullName;
        return PrimitiveArrayTypes.TryGetValue(elementName, out var type) ? type : throw Damaged("array of " + elementName.Enclose() + " is not allowed");
    }

    /// <summary>
    /// Holds the same types as the code table in NrbfPrimitives. A type added only there could be
    /// written as an array but not read back.
    /// </summary>
    private static readonly Dictionary<string, Type> PrimitiveArrayTypes = new[]
    {
        typeof(bool), typeof(byte), typeof(char), typeof(decimal), typeof(double), typeof(short), typeof(int), typeof(long),
        typeof(sbyte), typeof(float), typeof(TimeSpan), typeof(DateTime), typeof(ushort), typeof(uint), typeof(ulong),
    }.ToDictionary(t => t.FullName!, t => t.MakeArrayType(), StringComparer.Ordinal);

    /// <summary>
    /// Null fits a reference type or a Nullable field. Any other value must already be of the
    /// field's type, with no widening: a boxed int does not fit a long field.
    /// </summary>
    private static bool Fits(Type fieldType, object? value) =>
        value is null ? !fieldType.IsValueType || Nullable.GetUnderlyingType(fieldType) is not null : fieldType.IsInstanceOfType(value);

    private static SerializationException Damaged(string reason) => new("The file is damaged: " + reason);
}
