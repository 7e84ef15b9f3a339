/*
 * Rebuilds string-keyed maps from decoded records in two steps, so that nested values can be built
 * in between. StartDictionary or StartLegacyMap checks the record, registers an empty map in
 * _objects under the record's id and returns a frame with the nested records. FillDictionary or
 * FillLegacyMap then resolves the values and adds the entries to that same map, so it must run
 * after its Start method. Malformed input, from an unexpected member to a repeated key, ends in a
 * Damaged exception.
 */
using System.Formats.Nrbf;

namespace Vexo.Tools;

/// <summary>
/// Reading string-keyed maps: the standard dictionary layout, and the layout earlier builds wrote. The
/// dictionary's comparer and its key-value pairs are records of the core library that are read as data
/// only; nothing but the map itself and the allow-listed values is ever created.
/// </summary>
internal sealed partial class NrbfGraphReader
{
    private static readonly HashSet<string> MembersWithPairs = [.. DictionaryLayout.Members.Select(m => m.Name)];
    private static readonly HashSet<string> MembersWithoutPairs = [.. DictionaryLayout.EmptyMembers.Select(m => m.Name)];
    private static readonly HashSet<string> PairMembers = [.. DictionaryLayout.PairMembers.Select(m => m.Name)];

    private NrbfReadFrame StartDictionary(ClassRecord record)
    {
        var members = record.MemberNames.ToHashSet(StringComparer.Ordinal);
        // The names must match one of the two sets exactly, in any order. This comes first because
        // the lookups below ask for members by name.
        if (!members.SetEquals(MembersWithPairs) && !members.SetEquals(MembersWithoutPairs))
        {
            throw Damaged("a map has the members " + string.Join(", ", record.MemberNames).Enclose());
        }

        if (record.GetRawValue(DictionaryLayout.VersionMember) is not int)
        {
            throw Damaged("a map's version is not a number");
        }

        // The size is only checked, not used to allocate: the map starts empty and grows as
        // entries are added.
        if (record.GetRawValue(DictionaryLayout.HashSizeMember) is not int hashSize || hashSize < 0)
        {
            throw Damaged("a map's table size is not a count");
        }

        CheckComparer(record.GetRawValue(DictionaryLayout.ComparerMember));
        var entries = members.Contains(DictionaryLayout.PairsMember) ? ReadPairs(record.GetRawValue(DictionaryLayout.PairsMember)) : [];

        // The standard reader takes no pairs from a map of table size zero; losing them quietly would be worse than refusing.
        if (hashSize == 0 && entries.Count > 0)
        {
            throw Damaged("a map of table size 0 holds " + entries.Count + " pairs");
        }

        var map = DictionaryLayout.CreateEmpty();
        // Registered while still empty, so a value that refers back to this map can be given the
        // same instance.
        _objects[record.Id] = map;
        // Plain values and nulls drop out at OfType, leaf records at TryGetLeaf; what is left has
        // to be built before the map can be filled.
        var nested = entries
            .Select(entry => entry.Value)
            .OfType<SerializationRecord>()
            .Where(value => !TryGetLeaf(value, out _))
            .ToList();
        return new NrbfReadFrame(record, nested, null, map) { Entries = entries };
    }

    /// <summary>Only the default comparer keeps keys exact; a file whose map ignored case would collide differently here.</summary>
    private static void CheckComparer(object? comparer)
    {
        // A missing comparer passes as well as the default one for strings.
        if (comparer is not null && !(comparer is ClassRecord record && DictionaryLayout.IsDefaultComparer(record.TypeName)))
        {
            var name = comparer is SerializationRecord other ? other.TypeName.FullName : comparer.GetType().Name;
            throw Damaged("a map compares keys with " + name.Enclose());
        }
    }

    private List<KeyValuePair<string, object?>> ReadPairs(object? raw)
    {
        if (raw is not SZArrayRecord<SerializationRecord> array || !DictionaryLayout.IsPair(array.TypeName.GetElementType()))
        {
            throw Damaged("a map's pairs are not an array of key-value pairs");
        }

        // The length comes from the file, so it is charged to the budget before a list of that
        // size is allocated.
        Spend(array.Length);
        var entries = new List<KeyValuePair<string, object?>>(array.Length);
        // Nulls are let through here so that the check below reports an empty slot as a damaged
        // pair.
        foreach (var item in array.GetArray(allowNulls: true))
        {
            if (item is not ClassRecord pair || !DictionaryLayout.IsPair(pair.TypeName) || !pair.MemberNames.ToHashSet(StringComparer.Ordinal).SetEquals(PairMembers))
            {
                throw Damaged("a map's pair is not a key-value pair");
            }

            var key = pair.GetRawValue(DictionaryLayout.KeyMember) switch
            {
                string text => text,
                PrimitiveTypeRecord<string> text => text.Value,
                _ => throw Damaged("a map key is missing or not a string"),
            };
            entries.Add(new(key, pair.GetRawValue(DictionaryLayout.ValueMember)));
        }

        return entries;
    }

    private void FillDictionary(IReadOnlyList<KeyValuePair<string, object?>> entries, Dictionary<string, object?> map)
    {
        foreach (var (key, value) in entries)
        {
            // Keys compare ordinally: "A" and "a" become two entries, while a second "a" is
            // refused.
            if (!map.TryAdd(key, Resolve(value)))
            {
                throw Damaged("map key " + key.Enclose() + " is repeated");
            }
        }
    }

    private NrbfReadFrame StartLegacyMap(ClassRecord record)
    {
        // FillLegacyMap casts the keys to this type without checking again, so it relies on this
        // test.
        if (record.GetRawValue(StringKeyedMapLayout.KeysMember) is not SZArrayRecord<string>)
        {
            throw Damaged("map keys are not an array of strings");
        }

        MetOutdatedLayout = true;
        var map = DictionaryLayout.CreateEmpty();
        _objects[record.Id] = map;
        return new NrbfReadFrame(record, NestedMembers(record), null, map);
    }

    private void FillLegacyMap(ClassRecord record, Dictionary<string, object?> map)
    {
        var keys = ((SZArrayRecord<string>)record.GetRawValue(StringKeyedMapLayout.KeysMember)!).GetArray(allowNulls: true);
        var values = Resolve(record.GetRawValue(StringKeyedMapLayout.ValuesMember)) as object?[]
            ?? throw Damaged("map values are not an array of objects");
        // Keys and values pair up by index, so 3 keys with 2 values are refused rather than cut
        // down to 2 entries.
        if (keys.Length != values.Length)
        {
            throw Damaged("map has " + keys.Length + " keys but " + values.Length + " values");
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is not { } key || !map.TryAdd(key, values[i]))
            {
                throw Damaged("map key " + (keys[i] ?? "null").Enclose() + " is missing or repeated");
            }
        }
    }
}
