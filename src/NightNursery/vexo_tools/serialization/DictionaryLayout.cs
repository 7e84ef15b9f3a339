using System.Reflection.Metadata;

namespace Vexo.Tools;

/// <summary>
/// How a string-keyed map is written: the way the runtime's own binary serialization lays out a
/// dictionary of string to object, so files written by the standard serializer load here and files
/// written here load there. The root is a system class with the members <c>Version</c>,
/// <c>Comparer</c> (a reference to the key comparer's record), <c>HashSize</c> (the bucket count) and,
/// once the map has held anything, <c>KeyValuePairs</c>: a single array of key-value pair structs.
/// A reload compares keys ordinally, so only maps that compare keys ordinally can be written, or a
/// reload would quietly change which keys collide.
/// </summary>
internal static class DictionaryLayout
{
    /// <summary>The core library as the standard serializer names it, whatever runtime wrote the file.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string StringType = "[System.String, " + CoreLibrary + "]";
    public const string ObjectType = "[System.Object, " + CoreLibrary + "]";

    public const string TypeName = "System.Collections.Generic.Dictionary`2[" + StringType + "," + ObjectType + "]";
    public const string ComparerTypeName = "System.Collections.Generic.GenericEqualityComparer`1[" + StringType + "]";
    public const string PairTypeName = "System.Collections.Generic.KeyValuePair`2[" + StringType + "," + ObjectType + "]";
    public const string PairArrayTypeName = PairTypeName + "[]";

    public const string VersionMember = "Version";
    public const string ComparerMember = "Comparer";
    public const string HashSizeMember = "HashSize";
    public const string PairsMember = "KeyValuePairs";
    public const string KeyMember = "key";
    public const string ValueMember = "value";

    private static readonly NrbfMemberType Int32 = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);

    /// <summary>The members of a map that never held anything: the standard writer leaves the pairs out.</summary>
    public static readonly IReadOnlyList<NrbfMember> EmptyMembers =
    [
        new(VersionMember, Int32),
        new(ComparerMember, NrbfMemberType.SystemClass(ComparerTypeName)),
        new(HashSizeMember, Int32),
    ];

    public static readonly IReadOnlyList<NrbfMember> Members =
    [
        .. EmptyMembers,
        new(PairsMember, NrbfMemberType.SystemClass(PairArrayTypeName)),
    ];

    public static readonly IReadOnlyList<NrbfMember> PairMembers =
    [
        new(KeyMember, NrbfMemberType.String),
        new(ValueMember, NrbfMemberType.Object),
    ];

    /// <summary>
    /// Stands for the comparer record in the writer's table of objects, so every map of a file points
    /// at one comparer record, as the standard writer does with the one shared default comparer.
    /// </summary>
    public static readonly object Comparer = new();

    public static bool IsWritable(object value) =>
        value is Dictionary<string, object?> map
        && value.GetType() == typeof(Dictionary<string, object?>)
        && (ReferenceEquals(map.Comparer, EqualityComparer<string>.Default) || ReferenceEquals(map.Comparer, StringComparer.Ordinal));

    /// <summary>
    /// The bucket count the map has right now, which is what the standard writer records: zero until
    /// the map first holds something, then a prime at least the count. The standard reader sizes its
    /// table from it and reads no pairs at all when it is zero.
    /// </summary>
    public static int HashSize(Dictionary<string, object?> map) => map.EnsureCapacity(0);

    public static Dictionary<string, object?> CreateEmpty() => new(StringComparer.Ordinal);

    // Type names are matched by their parts, never by the whole text: writers differ in the version
    // of the core library they name, and none of it changes what the record holds.
    public static bool IsDictionary(TypeName name) => IsGeneric(name, "System.Collections.Generic.Dictionary`2", "System.String", "System.Object");

    public static bool IsDefaultComparer(TypeName name) => IsGeneric(name, "System.Collections.Generic.GenericEqualityComparer`1", "System.String");

    public static bool IsPair(TypeName name) => IsGeneric(name, "System.Collections.Generic.KeyValuePair`2", "System.String", "System.Object");

    private static bool IsGeneric(TypeName name, string definition, params string[] arguments) =>
        name.IsConstructedGenericType
        && name.GetGenericTypeDefinition().FullName == definition
        && name.GetGenericArguments().Select(argument => argument.FullName).SequenceEqual(arguments, StringComparer.Ordinal);

    /// <summary>Whether the writer leaves the pairs out, as the standard writer does for a map that never held anything.</summary>
    public static bool OmitsPairs(Dictionary<string, object?> map) => HashSize(map) == 0;
}
