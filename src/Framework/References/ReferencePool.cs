using System.Collections.Concurrent;
using Framework.Core;

namespace Framework.References;

/// <summary>
/// Process-wide pools of reusable records (event records above all), one pool per record type.
/// Records are cleared when they come back, so whoever acquires one gets it empty.
/// </summary>
public static class ReferencePool
{
    private static readonly ConcurrentDictionary<Type, ReferenceCollection> Collections = new();

    public static T Acquire<T>()
        where T : class, IReference, new() => (T)Of<T>.Collection.Acquire();

    public static IReference Acquire(Type referenceType) => CollectionFor(referenceType).Acquire();

    /// <summary>Clears the record and keeps it for the next acquire. Releasing one twice is an error.</summary>
    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        CollectionFor(reference.GetType()).Release(reference);
    }

    /// <summary>Creates <paramref name="count"/> records ahead of use, so the first uses do not allocate.</summary>
    public static void Add<T>(int count)
        where T : class, IReference, new() => Of<T>.Collection.Add(count);

    public static void Remove<T>(int count)
        where T : class, IReference, new() => Of<T>.Collection.Remove(count);

    public static void RemoveAll<T>()
        where T : class, IReference, new() => Of<T>.Collection.RemoveAll();

    public static ReferencePoolInfo GetInfo<T>()
        where T : class, IReference, new() => Of<T>.Collection.Info();

    public static ReferencePoolInfo GetInfo(Type referenceType) => CollectionFor(referenceType).Info();

    public static IReadOnlyList<ReferencePoolInfo> GetAllInfos() => Collections.Values.Select(c => c.Info()).ToArray();

    private static ReferenceCollection CollectionFor(Type type) =>
        Collections.TryGetValue(type, out var collection) ? collection : Collections.GetOrAdd(type, NewCollection);

    private static ReferenceCollection NewCollection(Type type)
    {
        if (!typeof(IReference).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface)
        {
            throw new FrameworkException($"{type.FullName} is not a concrete reference type.");
        }

        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new FrameworkException($"{type.FullName} has no parameterless constructor and cannot be pooled.");
        }

        return new ReferenceCollection(type, () => (IReference)Activator.CreateInstance(type)!);
    }

    /// <summary>Caches the collection per type so the generic paths skip the dictionary.</summary>
    private static class Of<T>
        where T : class, IReference, new()
    {
        public static readonly ReferenceCollection Collection =
            Collections.GetOrAdd(typeof(T), _ => new ReferenceCollection(typeof(T), static () => new T()));
    }
}
