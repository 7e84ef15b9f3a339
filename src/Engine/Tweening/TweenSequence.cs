namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. <see cref="Then"/> places a tween at the end, <see cref="With"/>
/// beside the item added last, <see cref="At"/> at a given time; <see cref="Wait"/> leaves a gap and
/// <see cref="Call"/> runs an action at the end. The layout is fixed once the sequence starts or joins another
/// sequence. Callbacks run whenever the play head passes them, backwards included (yoyo loops).
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private double _lastAddedAt;

    // True while the play head stands at the very start of a pass that has not run yet, so items at time 0 still
    // count as ahead of it.
    private bool _atPassStart = true;

    internal TweenSequence()
        : base(0f)
    {
    }

    public int ItemCount => _items.Count;

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public TweenSequence Then(Tween tween) => Add(Duration, tween);

    /// <summary>Places the tween at the start time of the item added last, so both run together.</summary>
    public TweenSequence With(Tween tween) => Add(_lastAddedAt, tween);

    /// <summary>Places the tween at <paramref name="time"/> seconds, leaving the end where it is unless it runs past it.</summary>
    public TweenSequence At(float time, Tween tween) => Add(CheckTime(time), tween);

    /// <summary>Adds an empty gap of <paramref name="seconds"/> at the end.</summary>
    public TweenSequence Wait(float seconds)
    {
        EnsureEditable();
        double gap = CheckTime(seconds);
        _lastAddedAt = Duration;
        Duration = (float)(Duration + gap);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the play head reaches the current end.</summary>
    public TweenSequence Call(Action action) => CallAt(Duration, action);

    public TweenSequence CallAt(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EnsureEditable();
        double at = CheckTime(time);
        Insert(new SequenceItem(at, null, action));
        Duration = (float)Math.Max(Duration, at);
        _lastAddedAt = at;
        return this;
    }

    private protected override void OnStarted()
    {
    }

    private protected override void Seek(double from, double to, bool play)
    {
        if (to >= from)
        {
            SeekForward(from, to, play);
            _atPassStart = !play && to <= 0d;
        }
        else
        {
            SeekBackward(from, to, play);
            _atPassStart = !play && to <= 0d;
        }
    }

    // A long step is cut at every start and end of an item on the way, so callbacks and completions run in time
    // order even when one frame passes several of them.
    private void SeekForward(double from, double to, bool play)
    {
        bool includeFrom = _atPassStart;
        double at = from;
        while (IsAlive)
        {
            double next = play ? NextBoundary(at, to) : to;
            SweepForward(at, next, play, includeFrom);
            includeFrom = false;
            if (next >= to)
            {
                break;
            }

            at = next;
        }
    }

    private void SeekBackward(double from, double to, bool play)
    {
        double at = from;
        while (IsAlive)
        {
            double next = play ? PreviousBoundary(at, to) : to;
            SweepBackward(at, next, play);
            if (next <= to)
            {
                break;
            }

            at = next;
        }
    }

    private double NextBoundary(double after, double limit)
    {
        double next = limit;
        foreach (SequenceItem item in _items)
        {
            if (item.Start > after && item.Start < next)
            {
                next = item.Start;
            }

            double end = item.End;
            if (end > after && end < next)
            {
                next = end;
            }
        }

        return next;
    }

    private double PreviousBoundary(double before, double limit)
    {
        double previous = limit;
        foreach (SequenceItem item in _items)
        {
            if (item.Start < before && item.Start > previous)
            {
                previous = item.Start;
            }

            double end = item.End;
            if (end < before && end > previous)
            {
                previous = end;
            }
        }

        return previous;
    }

    private void SweepForward(double from, double to, bool play, bool includeFrom)
    {
        for (int i = 0; i < _items.Count && IsAlive; i++)
        {
            SequenceItem item = _items[i];
            if (item.Start > to)
            {
                break;
            }

            if (item.IsInstant)
            {
                if (item.Start > from || (includeFrom && item.Start == from))
                {
                    RunInstant(item, play);
                }

                continue;
            }

            Tween tween = item.Tween!;
            if (tween.LinkedObject is { IsDestroyed: true })
            {
                continue;
            }

            double target = Math.Min(to - item.Start, tween.TotalDuration);
            if (!tween.HasStarted || target != tween.Elapsed)
            {
                tween.SetPosition(target, play);
            }
        }
    }

    private void SweepBackward(double from, double to, bool play)
    {
        for (int i = _items.Count - 1; i >= 0 && IsAlive; i--)
        {
            SequenceItem item = _items[i];
            if (item.Start > from)
            {
                continue;
            }

            if (item.IsInstant)
            {
                if (item.Callback is not null && play && item.Start >= to && item.Start < from)
                {
                    item.Callback();
                }

                continue;
            }

            Tween tween = item.Tween!;
            if (tween.LinkedObject is { IsDestroyed: true })
            {
                continue;
            }

            double target = Math.Clamp(to - item.Start, 0d, tween.TotalDuration);
            if (tween.HasStarted && target != tween.Elapsed)
            {
                tween.SetPosition(target, play);
            }
        }
    }

    private static void RunInstant(SequenceItem item, bool play)
    {
        if (item.Callback is not null)
        {
            if (play)
            {
                item.Callback();
            }
        }
        else
        {
            item.Tween!.SetPosition(0d, play);
        }
    }

    private TweenSequence Add(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (ReferenceEquals(tween, this))
        {
            throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        }

        if (tween.Parent is not null)
        {
            throw new ArgumentException("the tween already belongs to a sequence", nameof(tween));
        }

        if (!tween.IsAlive || tween.HasStarted)
        {
            throw new ArgumentException("only a fresh tween can join a sequence, not one that has started or was killed", nameof(tween));
        }

        if (tween.Loops == Endless)
        {
            throw new ArgumentException("an endless tween cannot join a sequence: the sequence would never end", nameof(tween));
        }

        tween.AttachTo(this);
        Insert(new SequenceItem(start, tween, null));
        Duration = (float)Math.Max(Duration, start + tween.TotalDuration);
        _lastAddedAt = start;
        return this;
    }

    // Items stay sorted by start time, in the order they were added among equal starts, so that a forward pass
    // finishes earlier items before later ones take over the same value.
    private void Insert(SequenceItem item)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private void EnsureEditable()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("a sequence cannot change once it has started");
        }

        if (Parent is not null)
        {
            throw new InvalidOperationException("a sequence cannot change once it belongs to another sequence");
        }

        if (!IsAlive)
        {
            throw new InvalidOperationException("the sequence was killed");
        }
    }

    private static double CheckTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "time in a sequence must be a finite number of seconds, 0 or more");
        }

        return seconds;
    }

    private readonly record struct SequenceItem(double Start, Tween? Tween, Action? Callback)
    {
        public bool IsInstant => Callback is not null || Tween!.TotalDuration <= 0d;

        public double End => Tween is null ? Start : Start + Tween.TotalDuration;
    }
}
