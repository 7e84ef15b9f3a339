namespace Engine.Content;

/// <summary>
/// The files behind asset paths ("Fonts/FontMain-CN", "Sprites/logo.png") in the content folder next to
/// the binaries. One rule for every reader: a path stays inside the folder, and a path without an
/// extension matches the one file of that name.
/// </summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public static ContentFolder NextToApplication() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Whether <paramref name="assetPath"/> is a relative path that cannot leave the folder (no root, no empty, "." or ".." parts).</summary>
    public static bool IsSafeRelativePath(string? assetPath)
    {
        var name = (assetPath ?? string.Empty).Replace('\\', '/');
        return name.Length > 0 && !name.StartsWith('/') && !Path.IsPathRooted(name) && !name.Split('/').Any(part => part is "" or "." or "..");
    }

    /// <summary>The files in <paramref name="folder"/> named <paramref name="baseName"/> with any one extension.</summary>
    public static List<string> FilesNamed(string folder, string baseName) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder).Where(f => Path.GetFileNameWithoutExtension(f) == baseName).ToList()
            : [];

    /// <summary>The file, or null when there is none (or more than one without an extension to choose).</summary>
    public string? Resolve(string assetPath)
    {
        if (!IsSafeRelativePath(assetPath))
        {
            return null;
        }

        var relative = assetPath.Replace('\\', '/');
        var path = Path.Combine(Root, relative);
        if (File.Exists(path))
        {
            return path;
        }

        if (Path.HasExtension(relative))
        {
            return null;
        }

        var matches = FilesNamed(Path.GetDirectoryName(path)!, Path.GetFileName(path));
        return matches.Count == 1 ? matches[0] : null;
    }
}
