using System.Text.Json;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>
/// Reads data assets from a folder. An asset file is JSON named "Name.asset.json" holding the asset's
/// type and its fields: <c>{ "type": "Vexo.Tools.PlayerPrefsX", "fields": { "fileName": "..." } }</c>.
/// A file is only ever read as the type the caller asks for; a file that does not parse is reported
/// and skipped, so one bad asset never stops the others from loading.
/// </summary>
public static class DataAssetFolder
{
    public const string Suffix = ".asset.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Every asset of type <typeparamref name="T"/> in <paramref name="folder"/>, in file name order.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder)
        where T : DataAsset
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var assets = new List<T>();
        foreach (var path in Directory.GetFiles(folder, "*" + Suffix).Order(StringComparer.Ordinal))
        {
            if (TryLoad<T>(path) is { } asset)
            {
                assets.Add(asset);
            }
        }

        return assets;
    }

    /// <summary>The asset of type <typeparamref name="T"/> named <paramref name="name"/> (a path below the folder, without the suffix), or null.</summary>
    public static T? Load<T>(string folder, string name)
        where T : DataAsset
    {
        var path = Path.GetFullPath(Path.Combine(folder, name + Suffix));
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? TryLoad<T>(path) : null;
    }

    private static T? TryLoad<T>(string path)
        where T : DataAsset
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("type", out var type)
                || type.ValueKind != JsonValueKind.String
                || type.GetString() != typeof(T).FullName)
            {
                return null;
            }

            var asset = root.TryGetProperty("fields", out var fields)
                ? fields.Deserialize<T>(Options)
                : JsonSerializer.Deserialize<T>("{}", Options);
            if (asset is null)
            {
                throw new JsonException("the fields are null");
            }

            asset.name = Path.GetFileName(path)[..^Suffix.Length];
            return asset;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("Data asset " + path.Enclose() + " cannot be read: " + e.Message);
            return null;
        }
    }
}
