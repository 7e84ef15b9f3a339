/*
 * Turns a method name into an Action bound to one behaviour; the lookup is cached, a failed one as
 * null, but each call makes a new delegate.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Finds a parameterless instance method by name on a behaviour type (any visibility, base types included), once per type and name.</summary>
internal static class MethodNameBinder
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Cache = new();

    public static Action Bind(Behaviour target, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var type = target.GetType();
        var method = Cache.GetOrAdd((type, methodName), key => Find(key.Type, key.Name))
            ?? throw new ArgumentException($"{type.Name} has no parameterless method named '{methodName}'.", nameof(methodName));
        if (method.ReturnType == typeof(void))
        {
            return method.CreateDelegate<Action>(target);
        }

        // A method that returns a value cannot become an Action directly, so reflection calls it
        // and the result is dropped; its exceptions arrive wrapped in TargetInvocationException.
        return () => method.Invoke(target, null);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Searches one type at a time, most derived first, because a lookup on the derived type
        // alone omits private methods of its bases.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var method = current.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && !method.IsGenericMethodDefinition)
            {
                return method;
            }
        }

        return null;
    }
}
