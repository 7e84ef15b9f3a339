/*
 * Adds the host's properties for modules that build on its core ones. Each goes through `Module`,
 * which returns the existing instance or runs the factory once and adds the result. After
 * shutdown, the properties throw instead of making new modules.
 */
using Framework.Configs;
using Framework.DataTables;
using Framework.Download;
using Framework.Localization;
using Framework.ObjectPool;
using Framework.Procedures;
using Framework.Scenes;
using Framework.Settings;
using Framework.WebRequests;

namespace Framework.Core;

public sealed partial class FrameworkHost
{
    public ProcedureManager Procedures => Module(() => new ProcedureManager(Fsm));

    public DataTableManager DataTables => Module(() => new DataTableManager(Events, Resources));

    /// <summary>
    /// Evaluating `Events` and `Resources` inside the factory adds both before the config manager,
    /// which has no stage and therefore shuts down ahead of them.
    /// </summary>
    public ConfigManager Configs => Module(() => new ConfigManager(Events, Resources));

    public LocalizationManager Localization => Module(() => new LocalizationManager(Events, Resources));

    /// <summary>The settings store, kept in the engine's preferences.</summary>
    public SettingManager Settings => Module(() => new SettingManager(new PreferenceKeyValueStore(Runtime.Preferences)));

    public WebRequestManager WebRequests => Module(() => new WebRequestManager(Events, Options.MaxConcurrentWebRequests));

    public DownloadManager Downloads => Module(() => new DownloadManager(Events, Options.MaxConcurrentDownloads));

    public ObjectPoolManager ObjectPools => Module(() => new ObjectPoolManager());

    public SceneManager Scenes => Module(() => new SceneManager(Events, Runtime.Scenes));
}
