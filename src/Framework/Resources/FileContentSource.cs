using Engine.Content;

namespace Framework.Resources;

/// <summary>
/// Assets as files under one content folder. "Assets/GameMain/Configs/A.txt" and "Configs/A" both
/// name content/Configs/A.txt; a resources name (no extension) must match exactly one file, and so
/// must an asset-bundle name whose extension is not there. With a variant set, "A.{variant}.txt"
/// beside "A.txt" is preferred. Names that would leave the folder ("..", rooted paths) are refused.
/// </summary>
public sealed class FileContentSource : IContentSource
{
    public const string AssetBundlePrefix = "Assets/GameMain/";

    public FileContentSource(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootFolder);
        RootFolder = Path.GetFullPath(rootFolder);
    }

    /// <summary>The content folder next to the binaries.</summary>
    public static FileContentSource NextToApplication() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string RootFolder { get; }

    public bool TryResolve(string assetName, string? variant, out string entry, out string error)
    {
        entry = string.Empty;
        if (!ContentFolder.IsSafeRelativePath(assetName))
        {
            error = $"'{assetName}' is not a valid asset name.";
            return false;
        }

        var name = assetName.Replace('\\', '/');
        var isBundleName = name.StartsWith(AssetBundlePrefix, StringComparison.Ordinal);
        var relative = isBundleName ? name[AssetBundlePrefix.Length..] : name;
        var folder = Path.Combine(RootFolder, Path.GetDirectoryName(relative) ?? string.Empty);
        var fileName = Path.GetFileName(relative);
        var candidates = isBundleName ? WithExtension(folder, fileName, variant) : WithoutExtension(folder, fileName, variant);
        if (isBundleName && candidates.Count == 0)
        {
            // The build may keep an asset in another format than the name says (a sound named .mp3
            // kept as .ogg): the one file of that base name serves.
            candidates = WithoutExtension(folder, Path.GetFileNameWithoutExtension(fileName), variant);
        }

        switch (candidates.Count)
        {
            case 1:
                entry = candidates[0];
                error = string.Empty;
                return true;
            case 0:
                error = $"Asset '{assetName}' does not exist in {RootFolder}.";
                return false;
            default:
                error = $"Asset '{assetName}' is ambiguous: {string.Join(", ", candidates.Select(Path.GetFileName))}.";
                return false;
        }
    }

    public Task<byte[]> ReadAllBytesAsync(string entry, CancellationToken cancellationToken) =>
        File.ReadAllBytesAsync(entry, cancellationToken);

    public string ContentPathOf(string entry) => Path.GetRelativePath(RootFolder, entry).Replace('\\', '/');

    private static List<string> WithExtension(string folder, string fileName, string? variant)
    {
        if (!string.IsNullOrEmpty(variant))
        {
            var variantFile = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(fileName)}.{variant}{Path.GetExtension(fileName)}");
            if (File.Exists(variantFile))
            {
                return [variantFile];
            }
        }

        var file = Path.Combine(folder, fileName);
        return File.Exists(file) ? [file] : [];
    }

    private static List<string> WithoutExtension(string folder, string baseName, string? variant)
    {
        if (!string.IsNullOrEmpty(variant))
        {
            var variantFiles = ContentFolder.FilesNamed(folder, $"{baseName}.{variant}");
            if (variantFiles.Count > 0)
            {
                return variantFiles;
            }
        }

        return ContentFolder.FilesNamed(folder, baseName);
    }
}
