namespace Engine.Audio;

/// <summary>
/// One clip playing: what a device renders. The engine keeps <see cref="Position"/> moving in real
/// time and ends the voice at the clip's end (or wraps it when looping), so a device only follows.
/// Once stopped, the object is reused for a later play under a new <see cref="Id"/>: footsteps start
/// voices many times a second, and none of them should cost the collector anything.
/// </summary>
public sealed class AudioVoice
{
    private static int s_nextId;

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool playedOnce)
    {
        Source = source;
        Clip = clip;
        Begin(source, clip, volumeScale, loop, playedOnce);
    }

    public int Id { get; private set; }

    public AudioSource Source { get; private set; }

    public AudioClip Clip { get; private set; }

    public bool Loop { get; internal set; }

    public bool IsPlayedOnce { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>The volume to render, 0..1: source volume, play-once scale and distance to the listener (not the listener volume).</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    public bool IsPaused { get; internal set; }

    public bool IsPlaying { get; internal set; } = true;

    internal float VolumeScale { get; private set; }

    /// <summary>Makes this voice a fresh play, as if just constructed.</summary>
    internal void Begin(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool playedOnce)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsPlayedOnce = playedOnce;
        Position = 0f;
        Volume = 0f;
        Pitch = 1f;
        IsPaused = false;
        IsPlaying = true;
    }
}
