using System.Collections.Concurrent;

namespace Framework.Core;

/// <summary>
/// Finds types by their full name in the assemblies loaded into the process, the way scene data
/// names helpers and procedures. Only hits are cached: an assembly loaded later can still satisfy
/// a name that was missing before.
/// </summary>
public static class TypeLookup
{
    private static readonly ConcurrentDictionary<string, Type> Found = new(StringComparer.Ordinal);

    public static Type? Find(string? fullName)
    {
        if (string.IsNullOrWhiteSpace(fullName))
        {
            return null;
        }

        if (Found.TryGetValue(fullName, out var cached))
        {
            return cached;
        }

        var type = Type.GetType(fullName, throwOnError: false);
        if (type is null)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                type = assembly.GetType(fullName, throwOnError: false);
                if (type is not null)
                {
                    break;
                }
            }
        }

        if (type is not null)
        {
            Found[fullName] = type;
        }

        return type;
    }
}
