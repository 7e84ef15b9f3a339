using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running engine: its clock and time, its objects and scenes, its devices and the frame loop.
/// Several can live in one process. The static facades (<see cref="Timing"/>, <see cref="SceneObject.Find"/>,
/// preferences, input, ...) resolve to <see cref="Current"/>: the runtime whose frame is running on this
/// thread, else the one made current for this async flow, else the process-wide <see cref="Default"/>.
/// </summary>
public sealed partial class EngineRuntime
{
    private static readonly AsyncLocal<EngineRuntime?> FlowCurrent = new();
    private static EngineRuntime? s_default;

    [ThreadStatic]
    private static EngineRuntime? t_running;

    private readonly List<HookFailure> _hookFailures = [];
    private readonly Stack<List<SceneObject>> _objectListPool = new();

    public EngineRuntime(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Time = new FrameTime(Options.Clock);
        Subsystems = new SubsystemSet(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Messages = new EngineMessageQueue(this);
        Input = new InputSystem(Options.InputDevice, Options.InputMap ?? InputMap.CreateDefault());
        Audio = new AudioSystem(this, Options.AudioDevice);
        Platform = new PlatformServices(Options.DataFolder, Options.IsEditor, Options.Platform, Options.DeviceId, Options.AddressOpener);
        Input.TouchScreen = Platform.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;
        Preferences = new PreferenceStore(Options.DataFolder is null ? null : Path.Combine(Options.DataFolder, PreferenceStore.FileName));
        Scenes = new SceneDirector(this, Options.Catalog);
        AddEngineSubsystems();
    }

    /// <summary>The runtime that facades use here and now; throws when there is none.</summary>
    public static EngineRuntime Current => CurrentOrNull
        ?? throw new InvalidOperationException("No engine runtime is current: create a HeadlessRunner, call MakeCurrent, or set EngineRuntime.Default.");

    public static EngineRuntime? CurrentOrNull => t_running ?? FlowCurrent.Value ?? s_default;

    /// <summary>The process-wide fallback, set by the desktop executable.</summary>
    public static EngineRuntime? Default
    {
        get => Volatile.Read(ref s_default);
        set => Volatile.Write(ref s_default, value);
    }

    public EngineOptions Options { get; }

    public FrameTime Time { get; }

    public SceneDirector Scenes { get; }

    public PreferenceStore Preferences { get; }

    public InputSystem Input { get; }

    public AudioSystem Audio { get; }

    public PlatformServices Platform { get; }

    /// <summary>The thread-safe queue of engine messages, delivered at the start of each frame.</summary>
    public EngineMessageQueue Messages { get; }

    /// <summary>Failures caught while running hooks, when <see cref="EngineOptions.CollectHookFailures"/> is set.</summary>
    public IReadOnlyList<HookFailure> HookFailures => _hookFailures;

    internal SubsystemSet Subsystems { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Makes this runtime current for the calling async flow until the returned scope is disposed.</summary>
    public CurrentRuntimeScope MakeCurrent()
    {
        var previous = FlowCurrent.Value;
        FlowCurrent.Value = this;
        return new CurrentRuntimeScope(previous);
    }

    public void AddSubsystem(IEngineSubsystem subsystem) => Subsystems.Add(subsystem);

    public bool RemoveSubsystem(IEngineSubsystem subsystem) => Subsystems.Remove(subsystem);

    public T? GetSubsystem<T>()
        where T : class => Subsystems.Get<T>();

    /// <summary>The subsystem of that type; an error naming it when the runtime has none (the <c>Of</c> lookups of the subsystems).</summary>
    public T RequireSubsystem<T>()
        where T : class => Subsystems.Get<T>()
        ?? throw new InvalidOperationException(
            $"This engine runtime has no {typeof(T).Name}. Subsystems join a runtime where it is set up (the engine's own in the runtime's constructor, " +
            "the framework with FrameworkHost.Install, window devices when the window opens), never on first use; this one was not added or has been removed.");

    /// <summary>Raised for each failure of user code the frame survived, after its stack is logged (a notice for the player listens).</summary>
    public event Action<HookFailure>? FailureReported;

    public void ClearHookFailures() => _hookFailures.Clear();

    /// <summary>Every runtime has the engine's own subsystems from the start, so their lookups never build anything behind the caller's back.</summary>
    private void AddEngineSubsystems()
    {
        Subsystems.Add(Audio);
        Subsystems.Add(new PhysicsSystem(this));
        var ui = new UISystem(this);
        Subsystems.Add(ui);
        Subsystems.Add(ui.Events);
        Subsystems.Add(new TweenSystem(this));
        Subsystems.Add(new AnimationSystem(this));
        Subsystems.Add(new RenderingWorld());
    }

    internal static void RestoreFlowCurrent(EngineRuntime? previous) => FlowCurrent.Value = previous;

    /// <summary>Logs a failure of user code (a hook, routine, call or subsystem) and keeps the frame going.</summary>
    internal void ReportFailure(Exception exception, object source, string stage)
    {
        var description = source is Component component ? component.ToString() : source.GetType().Name;
        Log.Error($"{stage} of {description} failed: {exception}");
        var failure = new HookFailure(description, stage, exception);
        if (Options.CollectHookFailures)
        {
            _hookFailures.Add(failure);
        }

        FailureReported?.Invoke(failure);
    }

    internal List<SceneObject> RentObjectList() => _objectListPool.Count > 0 ? _objectListPool.Pop() : [];

    internal void ReturnObjectList(List<SceneObject> list)
    {
        list.Clear();
        _objectListPool.Push(list);
    }

    /// <summary>Makes this the runtime of the thread while its frame runs, without touching the async flow (which would allocate).</summary>
    private RunningScope EnterRunning() => new(this);

    private readonly ref struct RunningScope
    {
        private readonly EngineRuntime? _previous;

        public RunningScope(EngineRuntime runtime)
        {
            _previous = t_running;
            t_running = runtime;
        }

        public void Dispose() => t_running = _previous;
    }
}
