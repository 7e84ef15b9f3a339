namespace Vexo.Tools;

/// <summary>
/// The layout earlier builds wrote maps in: a class record of its own type name with two parallel
/// arrays, the keys and the values. It is still read, so those players keep their values; the next
/// save writes the standard layout of <see cref="DictionaryLayout"/> instead.
/// </summary>
internal static class StringKeyedMapLayout
{
    public const string TypeName = "Vexo.Tools.StringKeyedMap";
    public const string KeysMember = "keys";
    public const string ValuesMember = "values";
}
