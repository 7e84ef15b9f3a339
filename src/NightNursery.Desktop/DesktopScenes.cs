using Engine.Core;
using Engine.Scenes;
using NightNursery.Desktop.Showcase;

namespace NightNursery.Desktop;

/// <summary>The scenes the executable can start with.</summary>
public static class DesktopScenes
{
    /// <summary>An empty scene: what a headless run starts with until the game's own first scene is registered.</summary>
    public const string Empty = "Empty";

    /// <summary>What the window opens with until the game's own start-up scene is registered.</summary>
    public const string First = ShowcaseScene.Name;

    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(Empty, _ => { });
        catalog.RegisterScene(ShowcaseScene.Name, _ => ShowcaseScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(HostShowcaseScene.Name, _ => HostShowcaseScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(Kivra.KivraLabScene.Name, _ => Kivra.KivraLabScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(TarvoloGame.AdStrategiesScene.Name, _ => TarvoloGame.AdStrategiesScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(Pacora.ControllerLabScene.Name, _ => Pacora.ControllerLabScene.Build(EngineRuntime.Current));
        TarvoloGame.FormGalleryScene.Register(catalog);
        return catalog;
    }
}
