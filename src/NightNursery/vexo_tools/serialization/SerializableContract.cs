using System.Reflection;

namespace Vexo.Tools;

/// <summary>
/// How one allow-listed type is laid out in the file: its written type and library names and, for
/// classes and structs, its fields (every instance field up the hierarchy, base first, except those
/// marked not serialized). An enumeration is written as its underlying integer.
/// </summary>
internal sealed class SerializableContract
{
    public const string EnumValueMember = "value__";

    private readonly Dictionary<string, FieldInfo> _fieldsByMember;

    private SerializableContract(Type type, IReadOnlyList<FieldInfo> fields, IReadOnlyList<NrbfMember> members)
    {
        Type = type;
        TypeName = type.FullName!;
        LibraryName = type.Assembly.GetName().Name!;
        Fields = fields;
        Members = members;
        _fieldsByMember = fields.Select((field, i) => (members[i].Name, field)).ToDictionary(p => p.Name, p => p.field, StringComparer.Ordinal);
    }

    public Type Type { get; }

    public string TypeName { get; }

    public string LibraryName { get; }

    /// <summary>The fields in member order; empty for an enumeration.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    public bool IsEnum => Type.IsEnum;

    public static SerializableContract For(Type type)
    {
        if (type.IsEnum)
        {
            var underlying = new NrbfMember(EnumValueMember, NrbfMemberType.For(System.Enum.GetUnderlyingType(type)));
            return new SerializableContract(type, [], [underlying]);
        }

        var fields = new List<FieldInfo>();
        var members = new List<NrbfMember>();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in Hierarchy(type))
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                {
                    continue;
                }

                // A derived field that hides a base field of the same name is told apart by its declaring type.
                var name = taken.Add(field.Name) ? field.Name : level.Name + "+" + field.Name;
                taken.Add(name);
                fields.Add(field);
                members.Add(new NrbfMember(name, NrbfMemberType.For(field.FieldType)));
            }
        }

        return new SerializableContract(type, fields, members);
    }

    public bool TryGetField(string memberName, out FieldInfo field) => _fieldsByMember.TryGetValue(memberName, out field!);

    /// <summary>
    /// A fresh instance to fill: through the parameterless constructor when there is one, so field
    /// defaults hold for members an older file lacks; otherwise blank, as the file's values replace it.
    /// </summary>
    public object CreateInstance()
    {
        var constructor = Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is not null
            ? constructor.Invoke(null)
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(Type);
    }

    /// <summary>The type and its serializable base classes, base first.</summary>
    internal static IEnumerable<Type> Hierarchy(Type type)
    {
        var levels = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            levels.Push(level);
        }

        return levels;
    }
}
