/*
 * Registers catalog scenes that stand in for start-up. Opening one runs Build, which sets up the
 * framework host and the entry object, then leaves a FrontEndPreview component holding the scene
 * to load and the page to show. Its OnStart fills the shared GameEntry services and loads the
 * target scene. OnUpdate then waits for the menu to exist and opens the requested page once.
 */
using Engine.Content;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Framework.Core;
using Framework.DataTables;
using Framework.Localization;
using Framework.Resources;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// Opens one scene of the front end on its own ("--scene Front.MainMenu"), with the groundwork the
/// start-up chain would have done (entry object, build record, tables, dictionary, font), so each
/// screen can be looked at in the window and in screenshots without going through start-up.
/// </summary>
public sealed class FrontEndPreview : Behaviour
{
    public const string Prefix = "Front.";
    public const string LevelsShow = "Levels";
    public const string OptionsShow = "Options";

    public string Target = MainMenuScene.Name;
    public string Show = "";

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // Levels and Options are pages of the main menu, so "Front.Levels" loads MainMenu and
        // passes "Levels" on as the page to open.
        foreach (var (show, target) in new[] { (SplashScene.Name, SplashScene.Name), (IntroScene.Name, IntroScene.Name), (MainMenuScene.Name, MainMenuScene.Name), (LevelsShow, MainMenuScene.Name), (OptionsShow, MainMenuScene.Name) })
        {
            // A name already in the catalog keeps its builder, so calling Register again adds
            // nothing.
            if (!catalog.HasScene(Prefix + show))
            {
                catalog.RegisterScene(Prefix + show, _ => Build(EngineRuntime.Current, target, show));
            }
        }
    }

    public static void Build(EngineRuntime runtime, string target, string show)
    {
        // For throws when this runtime has no host yet; only then is one installed.
        try
        {
            FrameworkHost.For(runtime);
        }
        catch (FrameworkException)
        {
            FrameworkHost.Install(runtime);
        }

        var root = EntryObject.Build(runtime);
        var content = ContentFolder.NextToApplication();
        // Set before OnStart, where InitBuildInfo runs; without BuildInfo.json the asset is null.
        root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset =
            content.Resolve("BuildInfo.json") is { } file ? TextAsset.FromFile(file) : null;
        var ui = root.GetComponentInChildren<UIComponent>(includeInactive: true)!;
        ui.UIGroups = LauncherScene.FormGroups;
        ui.UIGroupHelperTypeName = typeof(UGuiGroupHelper).FullName!;
        var preview = new SceneObject(runtime, "Front-end preview").AddComponent<FrontEndPreview>();
        (preview.Target, preview.Show) = (target, show);
    }

    protected override void OnStart()
    {
        var content = ContentFolder.NextToApplication();
        GameEntry.BuiltinData.InitBuildInfo();
        GameEntry.Localization.Language = Language.English;
        if (content.Resolve("Localization/English/Dictionaries/Default.xml") is { } dictionary)
        {
            GameEntry.Localization.ParseData(File.ReadAllText(dictionary));
        }

        GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
        Table<DRUIForm>(content, "UIForm");
        Table<DRUISound>(content, "UISound");
        UGuiForm.SetMainFont(new FontReference("Fonts/FontMain-CN.ttf"));
        // Must come before the load below, or this object would go with the old scene and OnUpdate
        // could never open the page.
        SceneObject.KeepAcrossSceneLoads();
        // "Front.MainMenu" has the same show and target, so Show becomes empty and OnUpdate has
        // nothing to do.
        Show = Show == Target ? "" : Show;
        Runtime.Scenes.Load(Target);
    }

    protected override void OnUpdate()
    {
        // mmsh is static and may hold a menu from another runtime, so that one is passed over
        // until this runtime's own menu appears.
        if (Show.Length == 0 || MainMenuScriptHandler.mmsh is not { } menu || menu.Runtime != Runtime)
        {
            return;
        }

        if (Show == LevelsShow)
        {
            menu.showLevelSelection();
        }
        else if (Show == OptionsShow)
        {
            menu.Options?.Open();
        }

        Show = "";
    }

    private static void Table<T>(ContentFolder content, string name)
        where T : DataRowBase, new()
    {
        // A table that already exists is kept, and a missing file leaves the table out without
        // stopping the preview.
        if (GameEntry.DataTable.HasDataTable<T>() || content.Resolve($"DataTables/{name}.txt") is not { } file)
        {
            return;
        }

        GameEntry.DataTable.ParseData(GameEntry.DataTable.CreateDataTable<T>(), File.ReadAllText(file));
    }
}
