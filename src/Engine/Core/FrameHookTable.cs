/*
 * Works out by reflection which of the three repeating hooks a behaviour type overrides, and
 * caches the flags by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which repeating hooks a behaviour type overrides, found once per type.</summary>
internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHook> Cache = new();

    public static FrameHook For(Type type) => Cache.GetOrAdd(type, Find);

    private static FrameHook Find(Type type)
    {
        var hooks = FrameHook.None;
        if (Overrides(type, "OnFixedStep"))
        {
            hooks |= FrameHook.FixedStep;
        }

        if (Overrides(type, "OnUpdate"))
        {
            hooks |= FrameHook.Update;
        }

        if (Overrides(type, "OnLateUpdate"))
        {
            hooks |= FrameHook.LateUpdate;
        }

        return hooks;
    }

    /// <summary>
    /// The declaring type decides: an override inherited from an intermediate base class still
    /// counts, while a method declared only on Behaviour, or not found, does not.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
