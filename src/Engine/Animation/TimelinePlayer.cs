using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="Animation.Timeline"/> from a scene object. Tracks bind scene objects or components (activation),
/// animators (animation) and alpha targets such as images (fade). A disabled player stands still. A clone of the
/// object gets the same timeline and settings, with bindings to objects of the cloned hierarchy moved to their
/// copies, and starts stopped at time 0.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly List<TimelineTrack> _boundTracks = [];
    private readonly List<object> _boundTargets = [];
    private Timeline? _timeline;
    private TimelineEnd _end;
    private bool _usesUnscaledTime;

    [RuntimeState]
    private TimelinePlayback? _playback;

    public event Action? Finished
    {
        add => Playback.Finished += value;
        remove => Playback.Finished -= value;
    }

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

            Playback.Timeline = value;
            _timeline = value;
            _boundTracks.Clear();
            _boundTargets.Clear();
        }
    }

    /// <summary>Whether the timeline starts playing when the behaviour starts.</summary>
    public bool PlaysOnStart { get; set; }

    public bool IsPlaying => Playback.IsPlaying;

    public double Time
    {
        get => Playback.Time;
        set => Playback.Time = value;
    }

    public double Duration => Playback.Duration;

    public TimelineEnd End
    {
        get => _end;
        set => Playback.End = _end = value;
    }

    public bool UsesUnscaledTime
    {
        get => _usesUnscaledTime;
        set => Playback.UsesUnscaledTime = _usesUnscaledTime = value;
    }

    /// <summary>Every track of the timeline with the object bound to it.</summary>
    public IEnumerable<TimelineOutput> Outputs => Playback.Outputs;

    private TimelinePlayback Playback
    {
        get
        {
            if (_playback is null)
            {
                _playback = new TimelinePlayback(_timeline) { End = _end, UsesUnscaledTime = _usesUnscaledTime };
                for (int i = 0; i < _boundTracks.Count; i++)
                {
                    _playback.SetBinding(_boundTracks[i], _boundTargets[i]);
                }
            }

            return _playback;
        }
    }

    public void SetBinding(TimelineTrack track, object? target)
    {
        Playback.SetBinding(track, target);
        int index = _boundTracks.IndexOf(track);
        if (index >= 0)
        {
            _boundTracks.RemoveAt(index);
            _boundTargets.RemoveAt(index);
        }

        if (target is not null)
        {
            _boundTracks.Add(track);
            _boundTargets.Add(target);
        }
    }

    public object? GetBinding(TimelineTrack track) => Playback.GetBinding(track);

    public void Play() => Playback.Play();

    public void Pause() => Playback.Pause();

    /// <summary>Stops and puts the play head back at the start; the bound objects keep their current state.</summary>
    public void Stop() => Playback.Stop();

    public void Evaluate() => Playback.Evaluate();

    internal void Advance(float scaledDelta, float unscaledDelta) => Playback.Update(scaledDelta, unscaledDelta);

    protected override void OnEnable() => AnimationSystem.Of(Runtime).Add(this);

    protected override void OnStart()
    {
        if (PlaysOnStart && _timeline is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);
}
