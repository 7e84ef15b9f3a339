using System.Collections;

namespace Engine.Core;

/// <summary>
/// A routine running on a behaviour: a step-by-step task that waits between steps. It ends when its
/// body finishes, when it is stopped, when its body throws (logged), or when its behaviour's object is
/// deactivated or destroyed. Another routine can yield it to wait for its end.
/// </summary>
public sealed class Routine : IRoutineWait
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ended for whatever reason.</summary>
    public bool IsComplete => !IsRunning;

    /// <summary>Ended by a stop or by its object going away rather than by finishing its body.</summary>
    public bool WasStopped { get; private set; }

    internal IEnumerator Body { get; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal bool InWaitingList { get; set; }

    internal double Deadline { get; set; }

    internal int ResumeAfterFrame { get; set; }

    internal WaitCondition? Condition { get; set; }

    internal IRoutineWait? Awaited { get; set; }

    /// <summary>A routine this one started to run a nested body; it stops with its parent.</summary>
    internal Routine? NestedChild { get; set; }

    public void Stop() => Owner.StopRoutine(this);

    internal void End(bool stopped)
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        WasStopped = stopped;
        Condition = null;
        Awaited = null;
        var child = NestedChild;
        NestedChild = null;
        child?.Owner.StopRoutine(child);
    }
}
