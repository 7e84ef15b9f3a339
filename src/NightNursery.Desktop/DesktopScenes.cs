using Engine.Core;
using Engine.Scenes;
using NightNursery.Desktop.Showcase;

namespace NightNursery.Desktop;

/// <summary>The scenes the executable can start with.</summary>
public static class DesktopScenes
{
    /// <summary>An empty scene, for runs that need a runtime and nothing in it.</summary>
    public const string Empty = "Empty";

    /// <summary>What a run opens with when no scene is named: the game's start-up.</summary>
    public const string First = TarvoloGame.GameScenes.First;

    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(Empty, _ => { });
        catalog.RegisterScene(ShowcaseScene.Name, _ => ShowcaseScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(HostShowcaseScene.Name, _ => HostShowcaseScene.Build(EngineRuntime.Current));
        TarvoloGame.GameScenes.Register(catalog);
        return catalog;
    }
}
