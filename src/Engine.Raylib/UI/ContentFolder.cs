namespace Engine.Raylib.UI;

/// <summary>
/// Finds the files behind asset paths ("Fonts/FontMain-CN", "Sprites/logo.png") in the content folder
/// next to the binaries; a path without an extension matches the one file of that name.
/// </summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public static ContentFolder NextToApplication() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The file, or null when there is none (or more than one without an extension to choose).</summary>
    public string? Resolve(string assetPath)
    {
        var relative = assetPath.Replace('\\', '/');
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Split('/').Any(part => part is ".."))
        {
            return null;
        }

        var path = Path.Combine(Root, relative);
        if (File.Exists(path))
        {
            return path;
        }

        var folder = Path.GetDirectoryName(path)!;
        if (Path.HasExtension(relative) || !Directory.Exists(folder))
        {
            return null;
        }

        var matches = Directory.GetFiles(folder, Path.GetFileName(path) + ".*");
        return matches.Length == 1 ? matches[0] : null;
    }
}
