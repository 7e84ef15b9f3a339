using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.Helpers;

/// <summary>
/// Creates the pluggable helpers that components name in their scene data: a type name plus an
/// optional ready-made instance. Only a type that really derives from the requested helper base is
/// accepted, so a typo or a wrong class in the data yields no helper (and a log line) rather than
/// an object of the wrong kind.
/// </summary>
public static class Helper
{
    /// <summary>
    /// The custom helper when one is given; otherwise a new instance of the type named
    /// <paramref name="helperTypeName"/> if it is a concrete type derived from <typeparamref name="T"/>;
    /// otherwise null, logged as an error.
    /// </summary>
    public static T? CreateHelper<T>(string? helperTypeName, T? customHelper)
        where T : class
    {
        if (customHelper is not null)
        {
            return customHelper;
        }

        var type = ResolveHelperType(typeof(T), helperTypeName);
        if (type is null)
        {
            return null;
        }

        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Error($"Helper type '{helperTypeName}' has no parameterless constructor.");
            return null;
        }

        try
        {
            return (T)Activator.CreateInstance(type)!;
        }
        catch (Exception e)
        {
            Log.Error($"Helper type '{helperTypeName}' could not be created: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A helper that is a component: the custom helper when one is given (used where it is);
    /// otherwise a new child object named <paramref name="objectName"/> under <paramref name="parent"/>
    /// carrying a component of the type named <paramref name="helperTypeName"/>, if that is a concrete
    /// type derived from <typeparamref name="T"/>; otherwise null, logged, and no object is made.
    /// </summary>
    public static T? CreateHelper<T>(string? helperTypeName, T? customHelper, Transform parent, string objectName)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (customHelper is not null)
        {
            return customHelper;
        }

        var type = ResolveHelperType(typeof(T), helperTypeName);
        if (type is null || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            if (type is not null)
            {
                Log.Error($"Helper type '{helperTypeName}' is not a component with a parameterless constructor.");
            }

            return null;
        }

        return (T)ChildObjects.Make(parent, objectName).AddComponent(type);
    }

    /// <summary>
    /// The concrete type named <paramref name="helperTypeName"/> when it derives from
    /// <paramref name="helperBase"/> (the base itself does not count); otherwise null, logged.
    /// </summary>
    public static Type? ResolveHelperType(Type helperBase, string? helperTypeName)
    {
        ArgumentNullException.ThrowIfNull(helperBase);
        if (string.IsNullOrWhiteSpace(helperTypeName))
        {
            Log.Error($"No helper type name given for {helperBase.Name}.");
            return null;
        }

        var type = TypeLookup.Find(helperTypeName);
        if (type is null)
        {
            Log.Error($"Helper type '{helperTypeName}' does not exist.");
            return null;
        }

        if (type == helperBase || !helperBase.IsAssignableFrom(type))
        {
            Log.Error($"Helper type '{helperTypeName}' does not derive from {helperBase.Name}.");
            return null;
        }

        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
        {
            Log.Error($"Helper type '{helperTypeName}' is abstract and cannot be created.");
            return null;
        }

        return type;
    }
}
