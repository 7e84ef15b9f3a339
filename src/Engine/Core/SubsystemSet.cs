/*
 * Keeps the engine's subsystems and passes frame stages and component events on to them. Add and
 * Remove change the registered list, then Rebuild derives from it the arrays that the calling
 * methods walk. Fixed steps and updates run in two halves, one on each side of the behaviours,
 * chosen by the before argument; drawing, component events and shutdown go to the whole set in
 * stage order. An exception from a hook is caught and reported for that subsystem alone, so the
 * loop can go on to the next.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>The registered subsystems in calling order, kept in arrays so a frame walks them without allocating.</summary>
internal sealed class SubsystemSet
{
    private readonly EngineRuntime _runtime;
    /// <summary>
    /// The source of truth, in registration order; the arrays below are derived from it and are out
    /// of date until Rebuild runs.
    /// </summary>
    private readonly List<IEngineSubsystem> _registered = [];
    private IEngineSubsystem[] _before = [];
    private IEngineSubsystem[] _after = [];
    private IEngineSubsystem[] _all = [];
    private IEngineSubsystem[] _moveWatchers = [];

    public SubsystemSet(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Lets a caller skip TransformMoved when no subsystem listens for moves.
    /// </summary>
    public bool HasMoveWatchers => _moveWatchers.Length > 0;

    public IReadOnlyList<IEngineSubsystem> All => _all;

    public void Add(IEngineSubsystem subsystem)
    {
        ArgumentNullException.ThrowIfNull(subsystem);
        // Checked before the stage, so that adding the same instance twice gets this message and
        // not one saying that its stage is taken by itself.
        if (_registered.Contains(subsystem))
        {
            throw new InvalidOperationException($"The subsystem {subsystem.GetType().Name} is already registered.");
        }

        var stage = subsystem.Stage;
        // Behaviours is the dividing line that Rebuild compares against, so a subsystem placed
        // there would land in neither half. IsDefined turns away cast numbers that name no stage.
        if (stage == FrameStage.Behaviours || !Enum.IsDefined(stage))
        {
            throw new ArgumentException($"The subsystem {subsystem.GetType().Name} asks for the place {stage}, which no subsystem can take.", nameof(subsystem));
        }

        // One subsystem per stage, so the frame order never depends on the order of registration.
        if (_registered.Find(s => s.Stage == stage) is { } holder)
        {
            throw new InvalidOperationException($"The stage {stage} is already taken by {holder.GetType().Name}; give {subsystem.GetType().Name} a stage of its own in {nameof(FrameStage)}.");
        }

        _registered.Add(subsystem);
        Rebuild();
    }

    /// <summary>
    /// Returns false and leaves the arrays alone when the subsystem was not registered. Shutdown is
    /// not called on the one removed.
    /// </summary>
    public bool Remove(IEngineSubsystem subsystem)
    {
        var removed = _registered.Remove(subsystem);
        if (removed)
        {
            Rebuild();
        }

        return removed;
    }

    /// <summary>
    /// Searches in stage order, so when several subsystems fit T, for example through a common
    /// interface, the one with the earliest stage is returned.
    /// </summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var subsystem in _all)
        {
            if (subsystem is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void FixedStep(bool before)
    {
        // The loop holds the array it started with, so a subsystem added or removed from inside a
        // hook affects the next call, not this one.
        foreach (var subsystem in before ? _before : _after)
        {
            try
            {
                subsystem.FixedStep();
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "FixedStep");
            }
        }
    }

    public void Update(bool before)
    {
        foreach (var subsystem in before ? _before : _after)
        {
            try
            {
                subsystem.Update();
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "Update");
            }
        }
    }

    public void LateUpdate(bool before)
    {
        foreach (var subsystem in before ? _before : _after)
        {
            try
            {
                subsystem.LateUpdate();
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "LateUpdate");
            }
        }
    }

    public void Draw()
    {
        foreach (var subsystem in _all)
        {
            try
            {
                subsystem.Draw();
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "Draw");
            }
        }
    }

    public void ComponentEnabled(Component component)
    {
        foreach (var subsystem in _all)
        {
            try
            {
                subsystem.ComponentEnabled(component);
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "ComponentEnabled");
            }
        }
    }

    public void ComponentDisabled(Component component)
    {
        foreach (var subsystem in _all)
        {
            try
            {
                subsystem.ComponentDisabled(component);
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "ComponentDisabled");
            }
        }
    }

    public void ComponentDestroyed(Component component)
    {
        foreach (var subsystem in _all)
        {
            try
            {
                subsystem.ComponentDestroyed(component);
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "ComponentDestroyed");
            }
        }
    }

    public void TransformMoved(Transform transform)
    {
        foreach (var subsystem in _moveWatchers)
        {
            try
            {
                subsystem.TransformMoved(transform);
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, subsystem, "TransformMoved");
            }
        }
    }

    /// <summary>
    /// Goes through the stages in the same order as a frame, not in reverse, and leaves the
    /// subsystems registered afterwards.
    /// </summary>
    public void Shutdown()
    {
        foreach (var subsystem in _all)
        {
            try
            {
                subsystem.Shutdown();
            }
            catch (Exception e)
            {
                Log.Error($"Shutdown of {subsystem.GetType().Name} failed: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Has to follow each change to the registered list. It makes new arrays instead of editing the
    /// old ones, which is what lets a loop already under way finish undisturbed.
    /// </summary>
    private void Rebuild()
    {
        var ordered = _registered.OrderBy(s => s.Stage).ToArray();
        _all = ordered;
        _before = ordered.Where(s => s.Stage < FrameStage.Behaviours).ToArray();
        _after = ordered.Where(s => s.Stage > FrameStage.Behaviours).ToArray();
        // WatchesTransformMoves is read only here, so a subsystem that changes its answer later is
        // not noticed until the next successful Add or Remove.
        _moveWatchers = ordered.Where(s => s.WatchesTransformMoves).ToArray();
    }
}
