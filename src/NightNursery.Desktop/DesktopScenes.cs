using Engine.Scenes;

namespace NightNursery.Desktop;

/// <summary>The scenes the executable can start with.</summary>
public static class DesktopScenes
{
    /// <summary>An empty scene: what a headless run starts with until the game's own first scene is registered.</summary>
    public const string Empty = "Empty";

    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(Empty, _ => { });
        return catalog;
    }
}
