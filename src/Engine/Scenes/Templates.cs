/*
 * Passes template calls to the current runtime's scene director and its catalog, looked up again
 * on each call.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Object templates of the current runtime, by asset path.</summary>
public static class Templates
{
    public static void Register(string assetPath, Func<SceneObject> builder) =>
        EngineRuntime.Current.Scenes.Catalog.RegisterTemplate(assetPath, builder);

    public static bool Exists(string assetPath) => EngineRuntime.Current.Scenes.Catalog.HasTemplate(assetPath);

    /// <summary>
    /// Throws when the builder returns null or an object of another runtime.
    /// </summary>
    public static SceneObject Instantiate(string assetPath, Transform? parent = null) =>
        EngineRuntime.Current.Scenes.Instantiate(assetPath, parent);
}
