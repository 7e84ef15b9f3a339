using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>
/// The game after start-up, with the main menu loaded over the entry object: the dialog templates,
/// the menu scene and, unless left out, a stand-in level scene that only records that it was built.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public MenuGame(bool switchEnable, bool testMode = false, bool withGameplay = true, string? dataFolder = null)
    {
        var catalog = new SceneCatalog();
        FormTemplates.Register(catalog);
        catalog.RegisterScene(MainMenuScene.Name, _ => MainMenuScene.Build(EngineRuntime.Current));
        if (withGameplay)
        {
            catalog.RegisterScene(LevelProgress.GameplaySceneName, _ => GameplayBuilds++);
        }

        var buildInfo = testMode ? """{"TestMode":true}""" : AdGame.DefaultBuildInfo;
        Ads = new AdGame(switchEnable, buildInfo: buildInfo, options: new HeadlessRunnerOptions { FrameSeconds = AdGame.FrameSeconds, Catalog = catalog, DataFolder = dataFolder });
        LoadMenu();
    }

    public AdGame Ads { get; }

    public EngineRuntime Runtime => Ads.Game.Runtime;

    public int GameplayBuilds { get; private set; }

    public MainMenuScriptHandler Menu => MainMenuScriptHandler.mmsh!;

    public string ActiveScene => Runtime.Scenes.ActiveSceneName;

    public void LoadMenu()
    {
        Runtime.Scenes.Load(MainMenuScene.Name);
        Step();
    }

    public void Step(int frames = 1) => Ads.Game.Step(frames);

    public void Run(double seconds) => Ads.Run(seconds);

    public int Pref(string key) => Runtime.Preferences.GetInt(key, -1);

    public void Dispose() => Ads.Dispose();
}
