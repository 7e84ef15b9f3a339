using Engine.Core;
using Framework.Base;
using Framework.Configs;
using Framework.DataNodes;
using Framework.DataTables;
using Framework.Debugger;
using Framework.Download;
using Framework.Entity;
using Framework.Events;
using Framework.FileSystem;
using Framework.Localization;
using Framework.Network;
using Framework.ObjectPool;
using Framework.Procedures;
using Framework.Resources;
using Framework.Scenes;
using Framework.Settings;
using Framework.Sound;
using Framework.StateMachines;
using Framework.UI;
using Framework.WebRequests;

namespace Framework.Core;

/// <summary>Builds the framework's root object: one child per component, kept across scene loads.</summary>
public static class FrameworkRoot
{
    public const string DefaultName = "Framework";

    /// <summary>
    /// The root object with the children "Base", "Config", ... "WebRequest", each carrying its
    /// component. Built inside a scene builder, the components are created when the builder ends, so
    /// their settings can still be filled in after this returns.
    /// </summary>
    public static SceneObject Build(EngineRuntime runtime, string name = DefaultName)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        using (runtime.BeginConstruction())
        {
            var root = runtime.CreateObject(name);
            Add<BaseComponent>(root, "Base");
            Add<ConfigComponent>(root, "Config");
            Add<DataNodeComponent>(root, "DataNode");
            Add<DataTableComponent>(root, "DataTable");
            Add<DebuggerComponent>(root, "Debugger");
            Add<DownloadComponent>(root, "Download");
            Add<EntityComponent>(root, "Entity");
            Add<EventComponent>(root, "Event");
            Add<FileSystemComponent>(root, "FileSystem");
            Add<FsmComponent>(root, "Fsm");
            Add<LocalizationComponent>(root, "Localization");
            Add<NetworkComponent>(root, "Network");
            Add<ObjectPoolComponent>(root, "ObjectPool");
            Add<ProcedureComponent>(root, "Procedure");
            Add<ResourceComponent>(root, "Resource");
            Add<SceneComponent>(root, "Scene");
            Add<SettingComponent>(root, "Setting");
            Add<SoundComponent>(root, "Sound");
            Add<UIComponent>(root, "UI");
            Add<WebRequestComponent>(root, "WebRequest");
            root.KeepAcrossSceneLoads();
            return root;
        }
    }

    private static void Add<T>(SceneObject root, string childName)
        where T : FrameworkComponent, new()
    {
        ChildObjects.Make(root.Transform, childName).AddComponent<T>();
    }
}
