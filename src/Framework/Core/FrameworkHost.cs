using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;
using Framework.Base;
using Framework.DataNodes;
using Framework.Events;
using Framework.Resources;
using Framework.StateMachines;

namespace Framework.Core;

/// <summary>
/// The framework of one engine runtime: its modules, updated once per frame at the engine's
/// <see cref="FrameStage.Framework"/> stage, and the way components find them. It joins a runtime
/// with <see cref="Install"/> where the runtime is set up. Modules are made on first use, so a
/// component works whatever order the scene creates them in.
/// </summary>
public sealed partial class FrameworkHost : IEngineSubsystem
{
    private static readonly ConditionalWeakTable<EngineRuntime, FrameworkHost> Hosts = new();
    private static readonly object HostsGate = new();

    private FrameworkHost(EngineRuntime runtime, FrameworkOptions options)
    {
        Runtime = runtime;
        Options = options;
    }

    public EngineRuntime Runtime { get; }

    public FrameworkOptions Options { get; }

    public FrameworkModules Modules { get; } = new();

    public bool IsShutDown { get; private set; }

    FrameStage IEngineSubsystem.Stage => FrameStage.Framework;

    public EventManager Events => Module(() => new EventManager());

    public ResourceManager Resources => Module(CreateResources);

    public FsmManager Fsm => Module(() => new FsmManager());

    public DataNodeManager DataNodes => Module(() => new DataNodeManager());

    public BaseManager Base => Module(() => new BaseManager(new EngineTimeScale(Runtime.Time), ShutdownFramework));

    /// <summary>Sets up the framework of the runtime; an error when it already has one.</summary>
    public static FrameworkHost Install(EngineRuntime runtime, FrameworkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        lock (HostsGate)
        {
            if (Hosts.TryGetValue(runtime, out _))
            {
                throw new FrameworkException("The framework is already installed in this runtime.");
            }

            var host = new FrameworkHost(runtime, options ?? new FrameworkOptions());
            Hosts.Add(runtime, host);
            runtime.AddSubsystem(host);
            return host;
        }
    }

    /// <summary>The framework of the runtime; an error when it has not been installed there.</summary>
    public static FrameworkHost For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        lock (HostsGate)
        {
            if (Hosts.TryGetValue(runtime, out var host))
            {
                return host;
            }
        }

        throw new FrameworkException("The framework is not installed in this runtime: call FrameworkHost.Install where the runtime is set up.");
    }

    /// <summary>The module of the type, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T Module<T>(Func<T> create)
        where T : FrameworkModule
    {
        if (Modules.Get<T>() is { } existing)
        {
            return existing;
        }

        if (IsShutDown)
        {
            throw new FrameworkException("The framework has been shut down.");
        }

        return Modules.Add(create());
    }

    /// <summary>The framework component of the type in the runtime's objects (inactive ones included), or null.</summary>
    public T? GetComponent<T>()
        where T : FrameworkComponent => Runtime.FindFirstComponent<T>(includeInactive: true);

    void IEngineSubsystem.Update()
    {
        if (!IsShutDown)
        {
            Modules.Update(Runtime.Time.DeltaTime, Runtime.Time.UnscaledDeltaTime);
        }
    }

    void IEngineSubsystem.Shutdown() => ShutdownFramework(ShutdownType.None);

    private ResourceManager CreateResources()
    {
        var source = Options.ContentSource ?? FileContentSource.NextToApplication();
        var resources = new ResourceManager(source, Options.MaxConcurrentLoads);
        resources.RegisterAssetProvider(typeof(ObjectTemplate), name => ObjectTemplate.Find(Runtime.Scenes, name));
        EngineAssetTypes.Register(resources, source);
        return resources;
    }

    /// <summary>Shuts every module down, then quits or restarts the application as asked.</summary>
    public void ShutdownFramework(ShutdownType shutdownType)
    {
        if (!IsShutDown)
        {
            IsShutDown = true;
            Modules.Shutdown();
            Log.Info($"The framework has shut down ({shutdownType}).");
        }

        var next = shutdownType switch
        {
            ShutdownType.Quit => Options.Quit ?? Runtime.Platform.Quit,
            ShutdownType.Restart => Options.Restart,
            _ => null,
        };
        if (shutdownType != ShutdownType.None && next is null)
        {
            Log.Warning($"No {shutdownType} handler is set up; the application keeps running.");
        }

        next?.Invoke();
    }
}
