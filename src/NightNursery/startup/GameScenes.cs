/*
 * Fills a scene catalog with the game's scenes and templates. Some types register themselves
 * through their own Register method, while the others are added here as a name with a builder.
 * Registering builds none of the scenes listed by name here; each builder runs when the catalog
 * calls it.
 */
using Engine.Core;
using Engine.Scenes;

namespace TarvoloGame;

/// <summary>Every scene and object template the game ships, registered in one catalog.</summary>
public static class GameScenes
{
    /// <summary>The scene a run starts with: the entry object and the start-up chain.</summary>
    public const string First = LauncherScene.Name;

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        LauncherScene.Register(catalog);
        FormTemplates.Register(catalog);
        FormGalleryScene.Register(catalog);
        FrontEndPreview.Register(catalog);
        BabyPreview.Register(catalog);
        PlayScreensPreview.Register(catalog);
        // EngineRuntime.Current is read inside the lambda, so the scene goes into the runtime that
        // is current when it is built, not when it is registered.
        catalog.RegisterScene(SplashScene.Name, _ => SplashScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(IntroScene.Name, _ => IntroScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(MainMenuScene.Name, _ => MainMenuScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(AdStrategiesScene.Name, _ => AdStrategiesScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(UselessSceneBuilder.SceneName, _ => UselessSceneBuilder.Build(EngineRuntime.Current));
        catalog.RegisterScene(Kivra.KivraLabScene.Name, _ => Kivra.KivraLabScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(GameplayScene.Name, _ => GameplayScene.Build(EngineRuntime.Current));
        catalog.RegisterScene(Pacora.ControllerLabScene.Name, _ => Pacora.ControllerLabScene.Build(EngineRuntime.Current));
    }
}
