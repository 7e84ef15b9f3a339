using Engine.Content;
using Engine.Core;
using Engine.Scenes;
using Framework.Core;
using Framework.Sound;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// Scenes that open one operations form on its own, as start-up would, and reopen it when it is done,
/// so each form can be looked at in the window ("--scene Forms.Splash") and in screenshots.
/// </summary>
public static class FormGalleryScene
{
    public const string Prefix = "Forms.";

    /// <summary>A build record with every field the forms read, as a store build would carry.</summary>
    public const string SampleBuildInfo = """
        {
          "GameVersion": "1.0.0",
          "DevCompany": "上海塔沃洛网络科技有限公司",
          "CopyrightOwner": "上海塔沃洛网络科技有限公司",
          "RegisterCode": "2026SR0123456",
          "Age": 12,
          "UiFadeEnable": true,
          "HealthTime": 3
        }
        """;

    public static readonly IReadOnlyList<string> Shows = [.. Enum.GetNames<FormGalleryShow>()];

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        FormTemplates.Register(catalog);
        foreach (var show in Enum.GetValues<FormGalleryShow>())
        {
            var name = Prefix + show;
            if (!catalog.HasScene(name))
            {
                catalog.RegisterScene(name, _ => Build(EngineRuntime.Current, show));
            }
        }
    }

    public static SceneObject Build(EngineRuntime runtime, FormGalleryShow show, string buildInfo = SampleBuildInfo)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        EnsureFramework(runtime);
        var root = EntryObject.Build(runtime);
        using (runtime.BeginConstruction())
        {
            root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset = new TextAsset("BuildInfo", buildInfo);
            root.GetComponentInChildren<UIComponent>(includeInactive: true)!.UIGroups = [new UIGroupSetting("Default", 0), new UIGroupSetting("PopUp", 1)];
            root.GetComponentInChildren<SoundComponent>(includeInactive: true)!.SoundGroups = [new SoundGroupSetting(UIExtension.UISoundGroupName, AgentCount: 2)];
            root.GetComponentInChildren<UIComponent>(includeInactive: true)!.UIGroupHelperTypeName = typeof(UGuiGroupHelper).FullName!;
            var director = root.AddComponent<FormGalleryDirector>();
            director.Show = show;
        }

        return root;
    }

    /// <summary>A window run starts without the framework; the gallery is a first scene, so it puts it there.</summary>
    private static void EnsureFramework(EngineRuntime runtime)
    {
        try
        {
            FrameworkHost.For(runtime);
        }
        catch (FrameworkException)
        {
            FrameworkHost.Install(runtime);
        }
    }
}
