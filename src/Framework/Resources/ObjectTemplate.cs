using Engine.Core;
using Engine.Scenes;

namespace Framework.Resources;

/// <summary>
/// An object template loaded as an asset: the builder registered in the engine's catalog under
/// <see cref="AssetPath"/>. Loading it makes nothing; <see cref="Instantiate"/> makes one instance.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly SceneDirector _scenes;

    internal ObjectTemplate(SceneDirector scenes, string assetPath)
    {
        _scenes = scenes;
        AssetPath = assetPath;
    }

    public string AssetPath { get; }

    public SceneObject Instantiate(Transform? parent = null) => _scenes.Instantiate(AssetPath, parent);

    /// <summary>
    /// The catalog entry an asset name stands for: the name itself, or for an asset-bundle name
    /// ("Assets/GameMain/UI/UIForms/Dialog.template") its resources form ("UI/UIForms/Dialog").
    /// </summary>
    public static ObjectTemplate? Find(SceneDirector scenes, string assetName)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (scenes.Catalog.HasTemplate(assetName))
        {
            return new ObjectTemplate(scenes, assetName);
        }

        if (!assetName.StartsWith(FileContentSource.AssetBundlePrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var resourcesName = assetName[FileContentSource.AssetBundlePrefix.Length..];
        var dot = resourcesName.LastIndexOf('.');
        if (dot > resourcesName.LastIndexOf('/'))
        {
            resourcesName = resourcesName[..dot];
        }

        return scenes.Catalog.HasTemplate(resourcesName) ? new ObjectTemplate(scenes, resourcesName) : null;
    }
}
