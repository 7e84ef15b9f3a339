using Engine.Content;
using Engine.Core;
using Engine.Scenes;
using Framework.Procedures;
using Framework.Resources;
using Framework.Sound;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// The first scene: the framework's root object with the entry object and the custom components,
/// the build's text assets handed to the built-in data component, and the start-up chain ready to run.
/// </summary>
public static class LauncherScene
{
    public const string Name = "Launcher";

    /// <summary>The form groups of the operations layer, bottom to top.</summary>
    public static readonly UIGroupSetting[] FormGroups = [new("Default", 0), new("PopUp", 1)];

    private static readonly Type[] Procedures =
    [
        typeof(ProcedureLaunch), typeof(ProcedureInitResources), typeof(ProcedureCheckVersion), typeof(ProcedureUpdateVersion),
        typeof(ProcedureVerifyResources), typeof(ProcedureCheckResources), typeof(ProcedureUpdateResources),
        typeof(ProcedurePreloadLaunchRes), typeof(ProcedurePrivacy), typeof(ProcedureSplashAd), typeof(ProcedureLogin),
        typeof(ProcedureSplash), typeof(ProcedureHealth), typeof(ProcedurePreload), typeof(ProcedureChangeScene),
        typeof(ProcedureFreeGame), typeof(ProcedureMenu), typeof(ProcedureMain),
    ];

    public static void Register(SceneCatalog catalog) => catalog.RegisterScene(Name, _ => Build(EngineRuntime.Current));

    /// <summary>Builds the entry object with the build's assets read from <paramref name="content"/> (the folder beside the binaries by default).</summary>
    public static SceneObject Build(EngineRuntime runtime, ContentFolder? content = null)
    {
        content ??= ContentFolder.NextToApplication();
        // One construction scope, so the components see their settings when they are created.
        using var construction = runtime.BeginConstruction();
        var root = EntryObject.Build(runtime);
        var builtin = root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!;
        builtin.m_BuildInfoTextAsset = Read(content, "BuildInfo.json");
        builtin.m_MiniGameInfoTextAsset = Read(content, "MiniGameInfo.json");
        builtin.m_DefaultDictionaryTextAsset = Read(content, "DefaultDictionary.xml");

        var procedures = root.GetComponentInChildren<ProcedureComponent>(includeInactive: true)!;
        procedures.AvailableProcedureTypeNames = Array.ConvertAll(Procedures, t => t.FullName!);
        procedures.EntranceProcedureTypeName = typeof(ProcedureLaunch).FullName;

        root.GetComponentInChildren<SoundComponent>(includeInactive: true)!.SoundGroups =
        [
            new SoundGroupSetting(SoundExtension.MusicGroup, AgentCount: 2),
            new SoundGroupSetting(SoundExtension.SoundGroup, AgentCount: 8),
            new SoundGroupSetting(SoundExtension.UISoundGroup, AgentCount: 4),
        ];
        var ui = root.GetComponentInChildren<UIComponent>(includeInactive: true)!;
        ui.UIGroupHelperTypeName = typeof(UGuiGroupHelper).FullName!;
        ui.UIGroups = FormGroups;
        root.GetComponentInChildren<ResourceComponent>(includeInactive: true)!.ResourceMode = ResourceMode.Package;
        LaunchBackdrop.Build(runtime);
        return root;
    }

    /// <summary>A missing asset stays absent; the launch reports it instead of failing later on an empty record.</summary>
    private static TextAsset? Read(ContentFolder content, string fileName) =>
        content.Resolve(fileName) is { } path ? TextAsset.FromFile(path) : null;
}
