namespace Vexo.Tools;

/// <summary>The base of a data asset the build ships exactly one of, reached through <see cref="Instance"/>.</summary>
public abstract class DataAssetSingleton<T> : DataAsset
    where T : DataAssetSingleton<T>
{
    private static readonly ResourceSingleton<T> Singleton = new();

    public static T? Instance => Singleton.Current;

    public static bool InstanceAvailable => Singleton.AssetValid;
}
