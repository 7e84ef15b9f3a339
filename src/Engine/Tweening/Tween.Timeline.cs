namespace Engine.Tweening;

/// <summary>
/// Where a tween stands: the current pass and the time within it. A position exactly on a pass boundary belongs to
/// the pass it was reached in, so a restarting tween shows its end state until time moves on.
/// </summary>
public abstract partial class Tween
{
    // Endless tweens only need the parity of the pass (for yoyo), so their pass count wraps to stay small.
    private long _loop;
    private double _local;

    /// <summary>Seconds elapsed over all passes; for an endless tween, within the current pass.</summary>
    public double Elapsed => Loops == Endless ? _local : _loop * (double)Duration + _local;

    private bool IsAtEnd => Loops != Endless && _loop == Loops - 1 && _local >= Duration;

    private long LastLoop => Loops == Endless ? long.MaxValue : Loops - 1;

    private void MoveForward(double delta, bool play)
    {
        double pass = Duration;
        double target = _local + delta;
        if (target <= pass)
        {
            Seek(Mirror(_loop, _local), Mirror(_loop, target), play);
            _local = target;
            return;
        }

        Seek(Mirror(_loop, _local), Mirror(_loop, pass), play);
        double crossedWanted = Math.Ceiling(target / pass) - 1d;
        double crossed = Math.Min(crossedWanted, LastLoop - _loop);
        if (crossed <= 0d)
        {
            _local = pass;
            return;
        }

        double newLocal = crossed < crossedWanted ? pass : Math.Clamp(target - crossed * pass, 0d, pass);
        long newLoop = _loop + ReducedCount(crossed);
        EnterPass(Mirror(_loop, pass), Mirror(newLoop - 1, pass), Mirror(newLoop, 0d));
        Seek(Mirror(newLoop, 0d), Mirror(newLoop, newLocal), play);
        _loop = Loops == Endless ? newLoop % 2 : newLoop;
        _local = newLocal;
    }

    private void MoveBackward(double delta, bool play)
    {
        double pass = Duration;
        double target = _local + delta;
        IsComplete = false;
        if (target >= 0d)
        {
            Seek(Mirror(_loop, _local), Mirror(_loop, target), play);
            _local = target;
            return;
        }

        Seek(Mirror(_loop, _local), Mirror(_loop, 0d), play);
        double crossedWanted = Math.Ceiling(-target / pass);
        double crossed = Math.Min(crossedWanted, _loop);
        if (crossed <= 0d)
        {
            _local = 0d;
            return;
        }

        double newLocal = crossed < crossedWanted ? 0d : Math.Clamp(target + crossed * pass, 0d, pass);
        long newLoop = _loop - (long)crossed;
        EnterPass(Mirror(_loop, 0d), Mirror(newLoop + 1, 0d), Mirror(newLoop, pass));
        Seek(Mirror(newLoop, pass), Mirror(newLoop, newLocal), play);
        _loop = newLoop;
        _local = newLocal;
    }

    /// <summary>
    /// Crosses from the pass just left to the pass being entered: whole passes in between are skipped silently (a
    /// long frame never replays more than the pass it leaves and the one it enters), and a restarting tween jumps
    /// back to its start state.
    /// </summary>
    private void EnterPass(double leftAt, double beforeEntered, double enteredStart)
    {
        if (leftAt != beforeEntered)
        {
            Seek(leftAt, beforeEntered, play: false);
        }

        if (beforeEntered != enteredStart)
        {
            Seek(beforeEntered, enteredStart, play: false);
        }
    }

    private void JumpTo(double position)
    {
        double pass = Duration;
        long loop = 0;
        double local = 0d;
        if (position > 0d && pass > 0d)
        {
            loop = (long)Math.Min(Math.Ceiling(position / pass) - 1d, LastLoop);
            local = Math.Clamp(position - loop * pass, 0d, pass);
        }

        Seek(Mirror(_loop, _local), Mirror(loop, local), play: false);
        _loop = loop;
        _local = local;
        IsComplete = IsAtEnd;
    }

    // An endless tween keeps only the parity of its pass count; the extra 2 keeps the parity of huge skips.
    private long ReducedCount(double crossed) =>
        Loops == Endless && crossed > 3d ? 2 + (long)(crossed % 2d) : (long)crossed;

    private double Mirror(long loop, double local) =>
        LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? Duration - local : local;
}
