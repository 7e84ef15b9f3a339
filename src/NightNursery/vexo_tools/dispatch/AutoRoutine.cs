using System.Collections;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// A routine that can be started again: starting it while it runs stops the running copy and begins
/// from the start, so there is never more than one. It runs on <see cref="Behaviour"/>; each start
/// makes a fresh routine with <see cref="Function"/>.
/// </summary>
public class AutoRoutine
{
    public AutoRoutine(Behaviour behaviour, Func<IEnumerator> function)
    {
        Behaviour = behaviour;
        Function = function;
    }

    public Behaviour Behaviour { get; }

    public Func<IEnumerator> Function { get; }

    public Routine? Routine { get; private set; }

    public Routine? InternalRoutine { get; private set; }

    public bool FirstRunCheck { get; private set; }

    public bool IsRunning => Routine is not null || FirstRunCheck;

    public void Start()
    {
        if (IsRunning)
        {
            Stop();
        }

        FirstRunCheck = true;
        var routine = Behaviour.StartRoutine(Outer());

        // A routine that never waits has already finished here, and must not look as if it runs.
        Routine = FirstRunCheck ? routine : null;
    }

    public void Stop()
    {
        var inner = InternalRoutine;
        var outer = Routine;
        FirstRunCheck = false;
        InternalRoutine = null;
        Routine = null;
        Behaviour.StopRoutine(inner);
        Behaviour.StopRoutine(outer);
    }

    private IEnumerator Outer()
    {
        var inner = Behaviour.StartRoutine(Inner(Function()));
        InternalRoutine = FirstRunCheck ? inner : null;
        yield return inner;
    }

    /// <summary>Steps the made routine and ends the run right after its last step, not a frame later.</summary>
    private IEnumerator Inner(IEnumerator body)
    {
        while (body.MoveNext())
        {
            yield return body.Current;
        }

        FirstRunCheck = false;
        InternalRoutine = null;
        Routine = null;
    }
}
