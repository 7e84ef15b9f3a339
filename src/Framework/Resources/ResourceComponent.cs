/*
 * Gives scenes access to the host's resource manager by forwarding to it, and keeps no state of
 * its own.
 */
using Framework.Core;
using Framework.Resources.Updates;

namespace Framework.Resources;

/// <summary>Resource mode, variant, initialisation and asset loads (see <see cref="ResourceManager"/>).</summary>
public sealed class ResourceComponent : FrameworkComponent
{
    private ResourceManager Manager => Host.Resources;

    /// <summary>The version list and downloads of an updatable build, kept in the player's data folder.</summary>
    public ResourceUpdateManager Updates =>
        Host.Module(() => new ResourceUpdateManager(Host.Downloads, Host.Events, Host.Resources, Runtime.Platform.DataFolder));

    public ResourceMode ResourceMode
    {
        get => Manager.ResourceMode;
        set => Manager.ResourceMode = value;
    }

    public AssetLoadType AssetLoadType => Manager.AssetLoadType;

    /// <summary>
    /// Turns true in the framework update that runs the initialisation callback, just before that
    /// callback.
    /// </summary>
    public bool IsInitialized => Manager.IsInitialized;

    public string? CurrentVariant => Manager.CurrentVariant;

    /// <summary>
    /// Counts file loads not yet started; loads served by a registered provider are not included.
    /// </summary>
    public int WaitingAssetCount => Manager.WaitingAssetCount;

    public int LoadingAssetCount => Manager.LoadingAssetCount;

    /// <summary>
    /// A blank variant is stored as null, meaning none.
    /// </summary>
    public void SetCurrentVariant(string? variant) => Manager.SetCurrentVariant(variant);

    public void InitResources(AssetLoadType assetLoadType, Action initResourcesCompleteCallback) =>
        Manager.InitResources(assetLoadType, initResourcesCompleteCallback);

    public void LoadAsset(string assetName, Type assetType, LoadAssetCallbacks callbacks, object? userData = null) =>
        Manager.LoadAsset(assetName, assetType, callbacks, userData);

    /// <summary>
    /// Higher numbers start first and equal ones keep request order: with 5 and 0 waiting, a new 5
    /// goes between them. The overload without a priority uses 0.
    /// </summary>
    public void LoadAsset(string assetName, Type assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null) =>
        Manager.LoadAsset(assetName, assetType, priority, callbacks, userData);

    public void UnloadAsset(object asset) => Manager.UnloadAsset(asset);
}
