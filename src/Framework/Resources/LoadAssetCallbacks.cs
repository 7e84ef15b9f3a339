namespace Framework.Resources;

public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailureCallback(string assetName, LoadResourceStatus status, string errorMessage, object? userData);

public delegate void LoadAssetUpdateCallback(string assetName, float progress, object? userData);

public delegate void LoadAssetDependencyAssetCallback(string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData);

/// <summary>What a caller of an asset load is told, always on the main thread during a framework update.</summary>
public sealed class LoadAssetCallbacks
{
    public LoadAssetCallbacks(
        LoadAssetSuccessCallback success,
        LoadAssetFailureCallback? failure = null,
        LoadAssetUpdateCallback? update = null,
        LoadAssetDependencyAssetCallback? dependency = null)
    {
        Success = success ?? throw new ArgumentNullException(nameof(success));
        Failure = failure;
        Update = update;
        Dependency = dependency;
    }

    public LoadAssetSuccessCallback Success { get; }

    public LoadAssetFailureCallback? Failure { get; }

    public LoadAssetUpdateCallback? Update { get; }

    /// <summary>Never called for files of <c>content/</c>, which have no dependencies.</summary>
    public LoadAssetDependencyAssetCallback? Dependency { get; }
}
