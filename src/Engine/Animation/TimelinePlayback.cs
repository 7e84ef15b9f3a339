using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> against bound objects: each track acts on the object bound to it. Time moves
/// in <see cref="Update"/>, on scaled time unless told otherwise.
/// </summary>
public sealed class TimelinePlayback
{
    private readonly Dictionary<TimelineTrack, object> _bindings = [];
    private Timeline? _timeline;
    private double _time;
    private RefusalWarnings? _refusals;

    public TimelinePlayback(Timeline? timeline = null)
    {
        _timeline = timeline;
    }

    /// <summary>Raised when a holding timeline reaches its end.</summary>
    public event Action? Finished;

    /// <summary>The timeline played; replacing it stops the player and drops the bindings.</summary>
    public Timeline? Timeline
    {
        get => _timeline;
        set
        {
            if (value == _timeline)
            {
                return;
            }

            Stop();
            _bindings.Clear();
            _timeline = value;
        }
    }

    public bool IsPlaying { get; private set; }

    public TimelineEnd End { get; set; } = TimelineEnd.Hold;

    public bool UsesUnscaledTime { get; set; }

    public double Duration => _timeline?.Duration ?? 0d;

    /// <summary>Seconds into the timeline; setting it moves the play head without showing anything until the next evaluation.</summary>
    public double Time
    {
        get => _time;
        set
        {
            if (!(_refusals ??= new RefusalWarnings(() => "Timeline playback")).Accept(double.IsFinite(value) && value >= 0d, value, nameof(Time)))
            {
                return;
            }

            _time = Math.Min(value, Duration);
        }
    }

    /// <summary>Every track of the timeline with the object bound to it.</summary>
    public IEnumerable<TimelineOutput> Outputs
    {
        get
        {
            if (_timeline is null)
            {
                yield break;
            }

            foreach (TimelineTrack track in _timeline.Tracks)
            {
                yield return new TimelineOutput(track, _bindings.GetValueOrDefault(track));
            }
        }
    }

    public void SetBinding(TimelineTrack track, object? target)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (_timeline is null || !_timeline.Tracks.Contains(track))
        {
            throw new ArgumentException("track (" + track.Name + ") is not part of the timeline played", nameof(track));
        }

        if (target is null)
        {
            _bindings.Remove(track);
            return;
        }

        if (!track.Accepts(target))
        {
            throw new ArgumentException("track (" + track.Name + ") takes " + track.TargetDescription + ", not a " + target.GetType().Name, nameof(target));
        }

        _bindings[track] = target;
    }

    public object? GetBinding(TimelineTrack track) => _bindings.GetValueOrDefault(track);

    /// <summary>Plays from the current time, or from the start when the play head stands at the end; shows that moment at once.</summary>
    public void Play()
    {
        if (_timeline is null)
        {
            throw new InvalidOperationException("the timeline has nothing to play: no timeline is set");
        }

        if (_time >= Duration)
        {
            _time = 0d;
        }

        IsPlaying = true;
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops and puts the play head back at the start; the bound objects keep their current state.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0d;
    }

    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (!IsPlaying || _timeline is null)
        {
            return;
        }

        double delta = UsesUnscaledTime ? unscaledDelta : scaledDelta;
        if (!(delta >= 0d) || double.IsPositiveInfinity(delta))
        {
            throw new ArgumentOutOfRangeException(nameof(scaledDelta), delta, "frame time must be a finite number of seconds, 0 or more");
        }

        double duration = Duration;
        _time += delta;
        if (_time < duration)
        {
            Evaluate();
            return;
        }

        if (End == TimelineEnd.Loop && duration > 0d)
        {
            _time %= duration;
            Evaluate();
            return;
        }

        _time = duration;
        Evaluate();
        IsPlaying = false;
        Finished?.Invoke();
    }

    /// <summary>Shows the timeline at the current time on every bound object.</summary>
    public void Evaluate()
    {
        if (_timeline is null)
        {
            return;
        }

        double duration = Duration;
        IReadOnlyList<TimelineTrack> tracks = _timeline.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (_bindings.TryGetValue(tracks[i], out object? target))
            {
                tracks[i].Evaluate(target, _time, duration);
            }
        }
    }
}
