using System.Collections.Concurrent;

namespace Vexo.Tools;

/// <summary>
/// The allow-list of the toolkit's binary serializer. Besides primitives, strings, null, single
/// arrays of those and string-keyed maps, only the types registered here are written, and only they
/// are ever created when a file is read: a type name in a file is looked up here, never loaded. A
/// type must carry <see cref="SerializableAttribute"/> on every level of its hierarchy to be registered.
/// </summary>
public static class SerializableTypes
{
    private static readonly ConcurrentDictionary<Type, SerializableContract> ByType = new();
    private static readonly ConcurrentDictionary<string, SerializableContract> ByName = new(StringComparer.Ordinal);
    private static readonly object RegistrationLock = new();

    static SerializableTypes()
    {
        Register<SCColor>();
        Register<SSColor>();
        Register<SCQuaternion>();
        Register<SSQuaternion>();
        Register<SCResolution>();
        Register<SSResolution>();
        Register<SCVector2>();
        Register<SSVector2>();
        Register<SCVector3>();
        Register<SSVector3>();
        Register<SCVector4>();
        Register<SSVector4>();
    }

    public static void Register<T>() => Register(typeof(T));

    /// <summary>Allows <paramref name="type"/> in files; registering a type twice is harmless.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (ByType.ContainsKey(type))
        {
            return;
        }

        Validate(type);
        lock (RegistrationLock)
        {
            if (ByType.ContainsKey(type))
            {
                return;
            }

            var contract = SerializableContract.For(type);
            if (ByName.TryGetValue(contract.TypeName, out var existing))
            {
                throw new ArgumentException("Type " + contract.TypeName.Enclose() + " is already registered from " + existing.LibraryName.Enclose(), nameof(type));
            }

            ByName[contract.TypeName] = contract;
            ByType[type] = contract;
        }
    }

    public static bool IsRegistered(Type type) => ByType.ContainsKey(type);

    internal static bool TryGet(Type type, out SerializableContract contract) => ByType.TryGetValue(type, out contract!);

    internal static bool TryGet(string typeName, out SerializableContract contract) => ByName.TryGetValue(typeName, out contract!);

    private static void Validate(Type type)
    {
        var name = (type.FullName ?? type.Name).Enclose();
        if (type.IsGenericTypeDefinition || type.ContainsGenericParameters || type.IsGenericType)
        {
            throw new ArgumentException("Type " + name + " is generic; register a non-generic type derived from it", nameof(type));
        }

        if (type.IsAbstract || type.IsInterface || type.IsArray || type.IsPointer || type.IsByRef || typeof(Delegate).IsAssignableFrom(type))
        {
            throw new ArgumentException("Type " + name + " cannot be created from a file", nameof(type));
        }

        if (type.IsPrimitive || type == typeof(string) || NrbfPrimitives.IsPrimitive(type))
        {
            throw new ArgumentException("Type " + name + " is built in and needs no registration", nameof(type));
        }

        if (type.IsEnum)
        {
            return;
        }

        var unmarked = SerializableContract.Hierarchy(type).FirstOrDefault(level => !level.IsDefined(typeof(SerializableAttribute), inherit: false));
        if (unmarked is not null)
        {
            throw new ArgumentException("Type " + name + " is not serializable: " + unmarked.Name.Enclose() + " is not marked serializable", nameof(type));
        }
    }
}
