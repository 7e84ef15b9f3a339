namespace Vexo.Tools;

/// <summary>
/// How a string-keyed map is written: a class record of its own type name with two parallel arrays,
/// the keys and the values. A map written this way reads back with ordinal keys, so only maps that
/// compare keys ordinally can be written, or a reload would quietly change which keys collide.
/// </summary>
internal static class StringKeyedMapLayout
{
    public const string TypeName = "Vexo.Tools.StringKeyedMap";
    public const string KeysMember = "keys";
    public const string ValuesMember = "values";

    public static readonly string LibraryName = typeof(StringKeyedMapLayout).Assembly.GetName().Name!;

    public static readonly IReadOnlyList<NrbfMember> Members =
    [
        new(KeysMember, NrbfMemberType.StringArray),
        new(ValuesMember, NrbfMemberType.ObjectArray),
    ];

    public static bool IsWritable(object value) =>
        value is Dictionary<string, object?> map
        && value.GetType() == typeof(Dictionary<string, object?>)
        && (ReferenceEquals(map.Comparer, EqualityComparer<string>.Default) || ReferenceEquals(map.Comparer, StringComparer.Ordinal));

    public static Dictionary<string, object?> CreateEmpty() => new(StringComparer.Ordinal);
}
