/*
 * Gives static access to the components of whichever runtime is current. OnCreate registers the
 * entry in a table keyed by runtime, and OnDestroy takes it out. A component property finds the
 * entry through Current, lets Look fill or refresh a cached field, and passes the result to Found,
 * which throws if there is none. OnStart reads the component properties once, so a missing
 * component shows up at start rather than at first use. The entry must therefore be created before
 * a component property is read.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Framework.Base;
using Framework.Configs;
using Framework.Core;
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

namespace TarvoloGame;

/// <summary>
/// The entry object: it lives on the framework's root object and is the one door through which the
/// game reaches every framework component and the four custom components. The properties are static
/// for the callers, but resolve through the runtime that is current, so two runtimes (a test and its
/// neighbour, a game and its simulator) never see each other's components.
/// </summary>
public sealed partial class GameEntry : Behaviour
{
    /// <summary>
    /// Keys are held weakly, so this static table does not keep a runtime alive, even though each
    /// entry refers back to its own runtime.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineRuntime, GameEntry> Entries = new();
    /// <summary>
    /// Guards the table so that check-then-add in OnCreate and compare-then-remove in OnDestroy
    /// each run as one step.
    /// </summary>
    private static readonly object EntriesGate = new();

    /// <summary>
    /// These fields are caches filled by Look on first access. Null means not found yet, and a
    /// destroyed component counts as absent.
    /// </summary>
    private BaseComponent? _base;
    private ConfigComponent? _config;
    private DataNodeComponent? _dataNode;
    private DataTableComponent? _dataTable;
    private DebuggerComponent? _debugger;
    private DownloadComponent? _download;
    private EntityComponent? _entity;
    private EventComponent? _event;
    private FileSystemComponent? _fileSystem;
    private FsmComponent? _fsm;
    private LocalizationComponent? _localization;
    private NetworkComponent? _network;
    private ObjectPoolComponent? _objectPool;
    private ProcedureComponent? _procedure;
    private ResourceComponent? _resource;
    private SceneComponent? _scene;
    private SettingComponent? _setting;
    private SoundComponent? _sound;
    private UIComponent? _ui;
    private WebRequestComponent? _webRequest;
    private BuiltinDataComponent? _builtinData;
    private HeartbeatComponent? _heartbeat;
    private SwitchComponent? _switch;
    private AdComponent? _ad;

    /// <summary>The framework's root object: the object the entry lives on, kept across scene loads.</summary>
    public static SceneObject Root => Current.SceneObject;

    /// <summary>
    /// The field goes in by reference so Look can store what it finds. The property throws
    /// InvalidOperationException when the runtime has no live entry or the hierarchy has no such
    /// component; the properties below follow the same pattern.
    /// </summary>
    public static BaseComponent Base => Found(Current.Look(ref Current._base));

    public static ConfigComponent Config => Found(Current.Look(ref Current._config));

    public static DataNodeComponent DataNode => Found(Current.Look(ref Current._dataNode));

    public static DataTableComponent DataTable => Found(Current.Look(ref Current._dataTable));

    public static DebuggerComponent Debugger => Found(Current.Look(ref Current._debugger));

    public static DownloadComponent Download => Found(Current.Look(ref Current._download));

    public static EntityComponent Entity => Found(Current.Look(ref Current._entity));

    public static EventComponent Event => Found(Current.Look(ref Current._event));

    public static FileSystemComponent FileSystem => Found(Current.Look(ref Current._fileSystem));

    public static FsmComponent Fsm => Found(Current.Look(ref Current._fsm));

    public static LocalizationComponent Localization => Found(Current.Look(ref Current._localization));

    public static NetworkComponent Network => Found(Current.Look(ref Current._network));

    public static ObjectPoolComponent ObjectPool => Found(Current.Look(ref Current._objectPool));

    public static ProcedureComponent Procedure => Found(Current.Look(ref Current._procedure));

    public static ResourceComponent Resource => Found(Current.Look(ref Current._resource));

    public static SceneComponent Scene => Found(Current.Look(ref Current._scene));

    public static SettingComponent Setting => Found(Current.Look(ref Current._setting));

    public static SoundComponent Sound => Found(Current.Look(ref Current._sound));

    public static UIComponent UI => Found(Current.Look(ref Current._ui));

    public static WebRequestComponent WebRequest => Found(Current.Look(ref Current._webRequest));

    public static BuiltinDataComponent BuiltinData => Found(Current.Look(ref Current._builtinData));

    public static HeartbeatComponent Heartbeat => Found(Current.Look(ref Current._heartbeat));

    public static SwitchComponent Switch => Found(Current.Look(ref Current._switch));

    public static AdComponent Ad => Found(Current.Look(ref Current._ad));

    /// <summary>Whether the current runtime has an entry object.</summary>
    public static bool Exists => TryGet(EngineRuntime.CurrentOrNull) is not null;

    /// <summary>The entry object of the current runtime.</summary>
    public static GameEntry Current => TryGet(EngineRuntime.CurrentOrNull)
        ?? throw new InvalidOperationException("There is no entry object in the current runtime: build the first scene (EntryObject.Build) before reaching a component.");

    /// <summary>
    /// Returns null for a null runtime, for one without a registered entry and for one whose entry
    /// is destroyed, so Exists can test without an exception while Current turns the null into one.
    /// </summary>
    public static GameEntry? TryGet(EngineRuntime? runtime)
    {
        if (runtime is null)
        {
            return null;
        }

        lock (EntriesGate)
        {
            return Entries.TryGetValue(runtime, out var entry) && !entry.IsDestroyed ? entry : null;
        }
    }

    protected override void OnCreate()
    {
        lock (EntriesGate)
        {
            // Only a live entry other than this one blocks registration. A destroyed entry still
            // in the table is passed over and then overwritten by AddOrUpdate, where a plain Add
            // would throw on the existing key.
            if (Entries.TryGetValue(Runtime, out var other) && !other.IsDestroyed && other != this)
            {
                throw new InvalidOperationException("The runtime already has an entry object; a second one would split the components.");
            }

            Entries.AddOrUpdate(Runtime, this);
        }

        // Reached only after registration succeeds, so a rejected second entry does not mark its
        // object to outlive scene loads.
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnStart()
    {
        // Looks every component up once, in the order of the framework's own list and then ours.
        _ = Base; _ = Config; _ = DataNode; _ = DataTable; _ = Debugger; _ = Download; _ = Entity; _ = Event;
        // The discarded reads are there for their side effects: each fills its cache or throws,
        // and the first missing component ends the sequence.
        _ = FileSystem; _ = Fsm; _ = Localization; _ = Network; _ = ObjectPool; _ = Procedure; _ = Resource;
        _ = Scene; _ = Setting; _ = Sound; _ = UI; _ = WebRequest;
        _ = BuiltinData; _ = Heartbeat; _ = Switch; _ = Ad;
    }

    protected override void OnDestroy()
    {
        lock (EntriesGate)
        {
            // Removes the registration only if it is this entry's own. An entry rejected in
            // OnCreate, or one already replaced, must not unregister the live one.
            if (Entries.TryGetValue(Runtime, out var entry) && entry == this)
            {
                Entries.Remove(Runtime);
            }
        }
    }

    private T? Look<T>(ref T? slot)
        where T : Component
    {
        // A cached component is returned without a search until it is destroyed. A failed search
        // leaves null in the slot, so the next access searches again and can find a component
        // added later.
        if (slot is null || slot.IsDestroyed)
        {
            // Inactive objects are included, so a component on a disabled child is still found.
            slot = SceneObject.GetComponentInChildren<T>(includeInactive: true);
        }

        return slot;
    }

    /// <summary>
    /// Turns an absent component into an exception naming its type, so callers of the properties
    /// never receive null.
    /// </summary>
    private static T Found<T>(T? component)
        where T : Component
        => component ?? throw new InvalidOperationException($"The entry object's hierarchy has no {typeof(T).Name}.");
}
