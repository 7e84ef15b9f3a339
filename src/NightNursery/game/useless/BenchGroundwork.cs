using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;
using Framework.DataTables;
using Framework.Localization;
using Framework.UI;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// What the start-up chain would have done before the bench, when the bench is opened on its own
/// ("--scene UselessScene"): the entry object with the build record, the form groups, tables, dictionary
/// and font, and the strategies of a B user from the built-in switch items, so every button reaches a
/// running advertising layer and the host.
/// </summary>
public sealed class BenchGroundwork : Behaviour
{
    public static void Build(EngineRuntime runtime)
    {
        try
        {
            FrameworkHost.For(runtime);
        }
        catch (FrameworkException)
        {
            FrameworkHost.Install(runtime);
        }

        var root = EntryObject.Build(runtime);
        root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset =
            ContentFolder.NextToApplication().Resolve("BuildInfo.json") is { } file ? TextAsset.FromFile(file) : null;
        var ui = root.GetComponentInChildren<UIComponent>(includeInactive: true)!;
        ui.UIGroups = LauncherScene.FormGroups;
        ui.UIGroupHelperTypeName = typeof(UGuiGroupHelper).FullName!;
        new SceneObject(runtime, "Bench groundwork").AddComponent<BenchGroundwork>();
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
        UGuiForm.SetMainFont(new Engine.UI.FontReference("Fonts/FontMain-CN.ttf"));

        FrameworkHost.For(Runtime).Module(() => new SwitchManager()).SetSwitchHelper(new BenchVerdict());
        SwitchStrategies.Build(SwitchResponseReader.Parse(DefaultServerResps.OpApk)?.data?.stl).AssignTo(GameEntry.Ad);
        GameEntry.Ad.StartStrategies();
    }

    private static void Table<T>(ContentFolder content, string name)
        where T : DataRowBase, new()
    {
        if (GameEntry.DataTable.HasDataTable<T>())
        {
            return;
        }

        if (content.Resolve($"DataTables/{name}.txt") is not { } file)
        {
            Log.Error($"The bench cannot find the {name} table; the forms that need it will not open.");
            return;
        }

        GameEntry.DataTable.ParseData(GameEntry.DataTable.CreateDataTable<T>(), File.ReadAllText(file));
    }
}
