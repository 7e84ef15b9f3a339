using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Something that changes over time and is driven by a <see cref="TweenManager"/> or, inside a sequence, by its
/// <see cref="TweenSequence"/>. A tween starts at the first update after it is created (unless paused), captures
/// its start state then, and by default is killed when it completes.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that repeats until it is killed or completed.</summary>
    public const int Endless = -1;

    private Action? _completed;
    private Action<float>? _updated;
    private bool _playing = true;
    private bool _moving;

    private protected Tween(float duration)
    {
        Duration = CheckDuration(duration, nameof(duration));
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of passes, or <see cref="Endless"/>.</summary>
    public int Loops { get; private set; } = 1;

    public LoopMode LoopMode { get; private set; }

    /// <summary>Whether completion also kills the tween; a kept tween can be restarted after it completes.</summary>
    public bool KillsOnCompletion { get; internal set; } = true;

    /// <summary>Whether the tween runs on real time, so that a time scale of 0 does not stop it.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>False once killed: a killed tween is gone and ignores every further request.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool HasStarted { get; private set; }

    public bool IsPlaying => IsAlive && !IsComplete && (Parent is null ? _playing : HasStarted && Parent.IsPlaying);

    /// <summary>The sequence that drives this tween, if any.</summary>
    public TweenSequence? Parent { get; private set; }

    /// <summary>Seconds of all passes; infinite for an endless tween.</summary>
    public double TotalDuration => Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>
    /// Elapsed part of the whole tween (all passes), 0 to 1; for an endless tween, of the current pass.
    /// </summary>
    public float ElapsedFraction
    {
        get
        {
            if (Duration <= 0f)
            {
                return IsComplete ? 1f : 0f;
            }

            return Loops == Endless ? (float)(_local / Duration) : (float)(Elapsed / TotalDuration);
        }
    }

    /// <summary>The object whose destruction kills this tween, if any.</summary>
    public SceneObject? LinkedObject { get; internal set; }

    internal TweenManager? Manager { get; set; }

    /// <summary>Resumes a paused tween. A completed tween stays complete: use <see cref="Restart"/>.</summary>
    public void Play()
    {
        EnsureSelfDriven(nameof(Play));
        _playing = true;
    }

    public void Pause()
    {
        EnsureSelfDriven(nameof(Pause));
        _playing = false;
    }

    /// <summary>Goes back to the start state at once and plays from there.</summary>
    public void Restart()
    {
        EnsureSelfDriven(nameof(Restart));
        EnsureNotMoving(nameof(Restart));
        if (!IsAlive)
        {
            return;
        }

        if (HasStarted)
        {
            JumpTo(0d);
        }

        IsComplete = false;
        _playing = true;
    }

    /// <summary>Goes back to the start state at once and pauses there.</summary>
    public void Rewind()
    {
        EnsureSelfDriven(nameof(Rewind));
        EnsureNotMoving(nameof(Rewind));
        if (!IsAlive)
        {
            return;
        }

        if (HasStarted)
        {
            JumpTo(0d);
        }

        IsComplete = false;
        _playing = false;
    }

    /// <summary>
    /// Plays everything that is left at once, callbacks included, and completes. An endless tween completes at the
    /// end of its current pass.
    /// </summary>
    public void Complete()
    {
        EnsureSelfDriven(nameof(Complete));
        EnsureNotMoving(nameof(Complete));
        if (!IsAlive || IsComplete)
        {
            return;
        }

        StartIfNeeded();
        if (Duration <= 0f)
        {
            PlayZeroLength();
            return;
        }

        MoveWhilePlaying(Loops == Endless ? Duration - _local : double.PositiveInfinity);
        if (IsAlive && !IsComplete)
        {
            Finish();
        }
    }

    /// <summary>Stops the tween for good where it is, without completing it.</summary>
    public void Kill()
    {
        EnsureSelfDriven(nameof(Kill));
        IsAlive = false;
        _playing = false;
    }

    internal void AddCompletedHandler(Action handler) => _completed += handler;

    internal void AddUpdatedHandler(Action<float> handler) => _updated += handler;

    internal void SetLoops(int count, LoopMode mode)
    {
        if (count < 1 && count != Endless)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "loop count must be at least 1, or Endless");
        }

        if (Parent is not null)
        {
            throw new InvalidOperationException("set the loops of a tween before adding it to a sequence");
        }

        Loops = count;
        LoopMode = mode;
    }

    /// <summary>Called by the manager once per frame with the delta of the tween's time mode.</summary>
    internal void Advance(float delta)
    {
        if (!IsAlive || !_playing || IsComplete)
        {
            return;
        }

        if (LinkedObject is { IsDestroyed: true })
        {
            Kill();
            return;
        }

        bool first = !HasStarted;
        StartIfNeeded();
        if (Duration <= 0f)
        {
            PlayZeroLength();
            return;
        }

        if (first)
        {
            Seek(0d, 0d, play: false);
        }

        if (delta > 0f)
        {
            MoveWhilePlaying(delta);
        }
    }

    /// <summary>Puts a tween driven by a sequence at a position of its whole timeline.</summary>
    internal void SetPosition(double position, bool play)
    {
        StartIfNeeded();
        if (Duration <= 0f)
        {
            if (play)
            {
                PlayZeroLength();
            }
            else
            {
                Seek(0d, 0d, play: false);
                IsComplete = true;
            }

            return;
        }

        if (!play)
        {
            JumpTo(position);
            return;
        }

        double delta = position - Elapsed;
        if (delta != 0d)
        {
            MoveWhilePlaying(delta);
        }
    }

    internal void AttachTo(TweenSequence parent)
    {
        Parent = parent;
        Manager = null;
    }

    /// <summary>Captures the start state; called once, when the tween first runs.</summary>
    private protected abstract void OnStarted();

    /// <summary>
    /// Shows the state at <paramref name="to"/> seconds into one pass, coming from <paramref name="from"/>. When
    /// <paramref name="play"/> is false the tween is being repositioned and fires no callbacks on the way.
    /// </summary>
    private protected abstract void Seek(double from, double to, bool play);

    private protected void EnsureNotMoving(string operation)
    {
        if (_moving)
        {
            throw new InvalidOperationException("cannot " + operation + " a tween from one of its own callbacks while it moves");
        }
    }

    private static float CheckDuration(float duration, string name)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(name, duration, "duration must be a finite number of seconds, 0 or more");
        }

        return duration;
    }

    private void StartIfNeeded()
    {
        if (HasStarted)
        {
            return;
        }

        HasStarted = true;
        OnStarted();
    }

    private void PlayZeroLength()
    {
        Seek(0d, 0d, play: true);
        _updated?.Invoke(1f);
        Finish();
    }

    private void MoveWhilePlaying(double delta)
    {
        _moving = true;
        try
        {
            if (delta > 0d)
            {
                MoveForward(delta, play: true);
            }
            else
            {
                MoveBackward(delta, play: true);
            }
        }
        finally
        {
            _moving = false;
        }

        if (!IsAlive)
        {
            return;
        }

        _updated?.Invoke(ElapsedFraction);
        if (IsAtEnd)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsComplete = true;
        _playing = false;
        _completed?.Invoke();
        if (Parent is null && KillsOnCompletion && IsComplete)
        {
            IsAlive = false;
        }
    }

    private void EnsureSelfDriven(string operation)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("cannot " + operation + " a tween inside a sequence: it is driven by its sequence");
        }
    }
}
