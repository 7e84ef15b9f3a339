using System.Collections;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>Actions run later, each by a routine of the dispatcher, whose handle is returned.</summary>
public partial class BaseFrameDispatcher
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, which the time scale slows.</summary>
    public Routine YieldForTime(Action action, float seconds) => YieldForTime(action, seconds, realTime: false);

    public Routine YieldForTime(Action action, float seconds, bool realTime) =>
        YieldProcedure(action, realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds));

    /// <summary>Runs <paramref name="action"/> at the end of this frame.</summary>
    public Routine YieldForFrame(Action action) => YieldProcedure(action, Wait.EndOfFrame);

    /// <summary>Runs <paramref name="action"/> once <paramref name="instruction"/> (any routine wait) is over.</summary>
    public Routine YieldProcedure(Action action, object? instruction) => StartRoutine(After(instruction, action));

    /// <summary>Runs <paramref name="routine"/> as a nested task, then <paramref name="action"/>.</summary>
    public Routine YieldProcedure(Action action, IEnumerator routine) => StartRoutine(After(routine, action));

    public Routine YieldProcedure(Action action, Func<IEnumerator> routine) => StartRoutine(After(routine, action));

    private static IEnumerator After(object? wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator After(Func<IEnumerator> routine, Action action)
    {
        yield return routine();
        action();
    }
}
