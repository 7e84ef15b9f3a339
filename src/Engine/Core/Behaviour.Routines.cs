using System.Collections;
using Engine.Diagnostics;

namespace Engine.Core;

public abstract partial class Behaviour
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a routine: its body runs at once up to its first wait. On an object that is not active in
    /// the hierarchy nothing starts; the error is logged and the returned routine is already complete.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (IsDestroyed || IsDying || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Cannot start a routine on {this}: its object is inactive or destroyed.");
            var refused = new Routine(this, body);
            refused.End(stopped: true);
            return refused;
        }

        return Runtime.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            EndRoutine(routine, stopped: true);
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        while (_routines.Count > 0)
        {
            EndRoutine(_routines[^1], stopped: true);
        }
    }

    /// <summary>How many routines of this behaviour are running.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    internal void TrackRoutine(Routine routine) => (_routines ??= []).Add(routine);

    internal void EndRoutine(Routine routine, bool stopped)
    {
        _routines?.Remove(routine);
        routine.End(stopped);
    }
}
