using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> restarts the main clip; <see cref="PlayOnce"/>
/// layers extra clips that do not loop. Disabling or destroying the source stops everything it plays;
/// with <see cref="PlayOnEnable"/> the clip starts whenever the source becomes live.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    [RuntimeState]
    private AudioVoice? _voice;

    [RuntimeState]
    private List<AudioVoice>? _playedOnce;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (Refusals.Accept(value, nameof(Volume)))
            {
                _volume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Playback speed, 0.01..3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (Refusals.Accept(value, nameof(Pitch)))
            {
                _pitch = Math.Clamp(value, 0.01f, 3f);
            }
        }
    }

    /// <summary>0 is heard the same everywhere, 1 fades fully with distance to the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set
        {
            if (Refusals.Accept(value, nameof(SpatialBlend)))
            {
                _spatialBlend = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Metres, more than zero.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value > 0f, value, nameof(MinDistance)))
            {
                _minDistance = value;
            }
        }
    }

    /// <summary>Metres, more than zero.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value > 0f, value, nameof(MaxDistance)))
            {
                _maxDistance = value;
            }
        }
    }

    /// <summary>The main clip is playing (paused counts as not playing).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true, IsPaused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _voice?.Position ?? 0f;

    public int OnceCount => _playedOnce?.Count ?? 0;

    private AudioSystem Audio => Runtime.Audio;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what the main clip was playing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsLive)
        {
            return;
        }

        _voice = Audio.NewVoice(this, Clip, 1f, Loop, playedOnce: false);
        Audio.StartVoice(_voice);
    }

    /// <summary>Plays a clip once on top of anything else, at <paramref name="volumeScale"/> times the source volume.</summary>
    public void PlayOnce(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsLive)
        {
            return;
        }

        if (!Refusals.Accept(volumeScale, "one-shot volume"))
        {
            return;
        }

        var voice = Audio.NewVoice(this, clip, Math.Max(0f, volumeScale), loop: false, playedOnce: true);
        (_playedOnce ??= []).Add(voice);
        Audio.StartVoice(voice);
    }

    public void Stop()
    {
        StopMain();
        if (_playedOnce is null)
        {
            return;
        }

        foreach (var voice in _playedOnce)
        {
            Audio.StopVoice(voice);
        }

        _playedOnce.Clear();
    }

    public void Pause()
    {
        if (_voice is { IsPaused: false })
        {
            _voice.IsPaused = true;
            Audio.Refresh(_voice);
        }
    }

    public void UnPause()
    {
        if (_voice is { IsPaused: true })
        {
            _voice.IsPaused = false;
            Audio.Refresh(_voice);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>The audio system ended one of this source's voices at its clip's end.</summary>
    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == _voice)
        {
            _voice = null;
        }
        else
        {
            _playedOnce?.Remove(voice);
        }
    }

    private void StopMain()
    {
        if (_voice is not null)
        {
            Audio.StopVoice(_voice);
            _voice = null;
        }
    }
}
