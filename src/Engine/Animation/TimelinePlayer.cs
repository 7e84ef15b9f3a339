using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="Animation.Timeline"/> from a scene object. Tracks bind scene objects or components (activation),
/// animators (animation) and alpha targets such as images (fade). A disabled player stands still.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly TimelinePlayback _playback = new();

    public event Action? Finished
    {
        add => _playback.Finished += value;
        remove => _playback.Finished -= value;
    }

    /// <summary>The timeline played; replacing it stops the player and drops the bindings.</summary>
    public Timeline? Timeline
    {
        get => _playback.Timeline;
        set => _playback.Timeline = value;
    }

    /// <summary>Whether the timeline starts playing when the behaviour starts.</summary>
    public bool PlaysOnStart { get; set; }

    public bool IsPlaying => _playback.IsPlaying;

    public double Time
    {
        get => _playback.Time;
        set => _playback.Time = value;
    }

    public double Duration => _playback.Duration;

    public TimelineEnd End
    {
        get => _playback.End;
        set => _playback.End = value;
    }

    public bool UsesUnscaledTime
    {
        get => _playback.UsesUnscaledTime;
        set => _playback.UsesUnscaledTime = value;
    }

    /// <summary>Every track of the timeline with the object bound to it.</summary>
    public IEnumerable<TimelineOutput> Outputs => _playback.Outputs;

    public void SetBinding(TimelineTrack track, object? target) => _playback.SetBinding(track, target);

    public object? GetBinding(TimelineTrack track) => _playback.GetBinding(track);

    public void Play() => _playback.Play();

    public void Pause() => _playback.Pause();

    /// <summary>Stops and puts the play head back at the start; the bound objects keep their current state.</summary>
    public void Stop() => _playback.Stop();

    public void Evaluate() => _playback.Evaluate();

    internal void Advance(float scaledDelta, float unscaledDelta) => _playback.Update(scaledDelta, unscaledDelta);

    protected override void OnEnable() => AnimationSystem.Of(Runtime).Add(this);

    protected override void OnStart()
    {
        if (PlaysOnStart && Timeline is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);
}
