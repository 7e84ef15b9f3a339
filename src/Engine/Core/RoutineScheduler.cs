using System.Collections;

namespace Engine.Core;

/// <summary>
/// Resumes the routines of one runtime. Routines waiting on frames, seconds, conditions or other
/// routines sit in one list that each frame filters in place; end-of-frame waiters sit in a second list.
/// Nothing here allocates once the routines are running.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Routine> _waiting = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameRunning = [];

    public RoutineScheduler(EngineRuntime runtime) => _runtime = runtime;

    public int WaitingCount => _waiting.Count + _endOfFrame.Count;

    /// <summary>Runs the body up to its first wait, at once, and files the routine by what it waits for.</summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        owner.TrackRoutine(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>The routines' stage of the frame: resumes every waiter whose wait is over.</summary>
    public void ResumeWaiting()
    {
        var count = _waiting.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var routine = _waiting[read];
            if (routine.IsRunning && IsReady(routine))
            {
                Advance(routine);
            }

            if (routine.IsRunning && routine.WaitKind != RoutineWaitKind.EndOfFrame)
            {
                _waiting[write++] = routine;
            }
            else
            {
                routine.InWaitingList = false;
            }
        }

        // Routines started while this ran were appended after the old end; keep them.
        var appended = _waiting.Count - count;
        for (var i = 0; i < appended; i++)
        {
            _waiting[write + i] = _waiting[count + i];
        }

        _waiting.RemoveRange(write + appended, _waiting.Count - write - appended);
    }

    /// <summary>The end-of-frame stage; routines that wait for the end of a frame again get the next one.</summary>
    public void ResumeEndOfFrame()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var routine in _endOfFrameRunning)
        {
            if (routine.IsRunning && routine.WaitKind == RoutineWaitKind.EndOfFrame)
            {
                Advance(routine);
            }
        }

        _endOfFrameRunning.Clear();
    }

    private bool IsReady(Routine routine)
    {
        var time = _runtime.Time;
        try
        {
            return routine.WaitKind switch
            {
                RoutineWaitKind.NextFrame => time.FrameCount > routine.ResumeAfterFrame,
                RoutineWaitKind.GameSeconds => time.TimeAsDouble >= routine.Deadline,
                RoutineWaitKind.RealSeconds => time.RealtimeAsDouble >= routine.Deadline,
                RoutineWaitKind.Condition => routine.Condition!.IsSatisfied(),
                RoutineWaitKind.Awaited => routine.Awaited!.IsComplete,
                _ => false,
            };
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, routine.Owner, "routine wait condition");
            routine.Owner.EndRoutine(routine, stopped: true);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, routine.Owner, "routine");
            routine.Owner.EndRoutine(routine, stopped: true);
            return;
        }

        if (!routine.IsRunning)
        {
            return; // the body stopped its own routine
        }

        if (!more)
        {
            routine.Owner.EndRoutine(routine, stopped: false);
            return;
        }

        File(routine, routine.Body.Current);
    }

    private void File(Routine routine, object? yielded)
    {
        var time = _runtime.Time;
        routine.Condition = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case WaitEndOfFrame:
                routine.WaitKind = RoutineWaitKind.EndOfFrame;
                _endOfFrame.Add(routine);
                return;
            case WaitSeconds wait:
                routine.WaitKind = RoutineWaitKind.GameSeconds;
                routine.Deadline = time.TimeAsDouble + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                routine.WaitKind = RoutineWaitKind.RealSeconds;
                routine.Deadline = time.RealtimeAsDouble + wait.Seconds;
                break;
            case WaitCondition condition:
                routine.WaitKind = RoutineWaitKind.Condition;
                routine.Condition = condition;
                break;
            case Routine other when other == routine:
                throw new InvalidOperationException("A routine cannot wait for itself.");
            case IRoutineWait awaited:
                routine.WaitKind = RoutineWaitKind.Awaited;
                routine.Awaited = awaited;
                break;
            case IEnumerator nested:
                var child = Start(routine.Owner, nested);
                routine.NestedChild = child.IsRunning ? child : null;
                routine.WaitKind = RoutineWaitKind.Awaited;
                routine.Awaited = child;
                break;
            default:
                routine.WaitKind = RoutineWaitKind.NextFrame;
                routine.ResumeAfterFrame = time.FrameCount;
                break;
        }

        // A routine resumed from the waiting list stays there (the filter keeps it); a new one, or one
        // coming back from the end of the frame, joins it.
        if (!routine.InWaitingList)
        {
            routine.InWaitingList = true;
            _waiting.Add(routine);
        }
    }
}
