namespace Vexo.Tools;

/// <summary>
/// Holds the one data asset of a type that the build ships. A build may ship a second asset whose name
/// contains "override" to replace the regular one without editing it.
/// </summary>
public class ResourceSingleton<T>
    where T : DataAsset
{
    private T? current;

    /// <summary>The asset; looked up again while it is missing, and on every call outside play, where assets are being edited.</summary>
    public T? Current
    {
        get
        {
            if (current is null || !ToolkitApplication.IsPlaying)
            {
                current = GetCurrent();
            }

            return current;
        }
    }

    public bool AssetValid => Current is not null;

    public static T? GetCurrent() => GetCurrent(ToolkitApplication.ResourcesPath);

    public static T? GetCurrent(string folder)
    {
        var assets = DataAssetFolder.LoadAll<T>(folder);
        return assets.FirstOrDefault(asset => asset.name.ToLowerInvariant().Contains("override", StringComparison.Ordinal)) ?? assets.FirstOrDefault();
    }
}
