/*
 * Turns a path into the node names the manager walks, and checks single names against the same
 * separators, so a name that passes can't be split in two by a path.
 */
using Framework.Core;

namespace Framework.DataNodes;

/// <summary>Data node paths: node names joined by '.', '/' or '\'.</summary>
internal static class DataNodePath
{
    private static readonly char[] Separators = ['.', '/', '\\'];

    public static string[] Split(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // An empty path gives no names, so a lookup stays on its start node; "A..B" throws,
        // because its middle name is empty.
        if (path.Length == 0)
        {
            return [];
        }

        var names = path.Split(Separators);
        foreach (var name in names)
        {
            if (name.Length == 0)
            {
                throw new FrameworkException($"Data node path '{path}' has an empty name in it.");
            }
        }

        return names;
    }

    public static void RequireValidName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Separators) >= 0)
        {
            throw new FrameworkException($"'{name}' is not a valid data node name.");
        }
    }
}
