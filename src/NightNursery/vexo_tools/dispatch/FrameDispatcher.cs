using System.Runtime.CompilerServices;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// The game's one dispatcher: the first to be created becomes <see cref="Current"/> and survives
/// scene loads; any later one removes its own object, so subscribers of the first keep running.
/// Each engine of the process has its own.
/// </summary>
public class FrameDispatcher : BaseFrameDispatcher
{
    private static readonly ConditionalWeakTable<EngineRuntime, FrameDispatcher> Dispatchers = new();

    /// <summary>The dispatcher of the current engine, or null while it has none.</summary>
    public static FrameDispatcher? Current =>
        EngineRuntime.CurrentOrNull is { } runtime && Dispatchers.TryGetValue(runtime, out var dispatcher) && dispatcher.IsAlive() ? dispatcher : null;

    protected override void OnCreate()
    {
        if (Dispatchers.TryGetValue(Runtime, out var existing) && existing.IsAlive() && existing != this)
        {
            SceneObject.Destroy();
            return;
        }

        Dispatchers.AddOrUpdate(Runtime, this);
        SceneObject.KeepAcrossSceneLoads();
        Configure();
    }
}
