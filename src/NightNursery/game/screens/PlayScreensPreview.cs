using Engine.Core;
using Engine.Scenes;
using Framework.Localization;

namespace TarvoloGame;

/// <summary>
/// Opens the gameplay scene with one of its screens up ("--scene Play.Complete", "Play.Failed.zh"),
/// with the same groundwork as the front-end previews, so each screen can be looked at in the window
/// and in screenshots without playing a level to its end.
/// </summary>
public sealed class PlayScreensPreview : Behaviour
{
    public const string Prefix = "Play.";
    public const string ChineseSuffix = ".zh";
    public static readonly string[] Shows = ["Paused", "Failed", "Complete", "Loading", "Options"];

    public string Show = "";
    public bool Chinese;

    private bool _shown;

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var show in Shows)
        {
            foreach (var chinese in new[] { false, true })
            {
                var name = Prefix + show + (chinese ? ChineseSuffix : "");
                if (!catalog.HasScene(name))
                {
                    catalog.RegisterScene(name, _ => Build(EngineRuntime.Current, show, chinese));
                }
            }
        }
    }

    public static void Build(EngineRuntime runtime, string show, bool chinese)
    {
        FrontEndPreview.Build(runtime, GameplayScene.Name, "");
        var preview = new SceneObject(runtime, "Play screens preview").AddComponent<PlayScreensPreview>();
        (preview.Show, preview.Chinese) = (show, chinese);
    }

    protected override void OnStart()
    {
        // After the front-end groundwork has set the language and asked for the gameplay scene, before it is built.
        if (Chinese)
        {
            GameEntry.Localization.Language = Language.ChineseSimplified;
        }

        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnUpdate()
    {
        if (_shown || GameplayScript_Handler.gsh is not { } handler || handler.Runtime != Runtime || handler.currentLevelModel is null)
        {
            return;
        }

        _shown = true;
        switch (Show)
        {
            case "Paused":
                handler.pauseGameDialoug();
                break;
            case "Options":
                handler.pauseGameDialoug();
                handler.openOptions();
                break;
            case "Failed":
                handler.levelFail_CompleteStatusEvent(0);
                break;
            case "Complete":
                handler.LevelCompleteEvent(0f);
                break;
            case "Loading":
                // Held short of the switch, so the screen stays up to be looked at.
                handler.restartGame();
                handler.Leaving?.AllowActivation = false;
                break;
        }
    }
}
