using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's voices on the sound card. Each clip is loaded once (samples in memory, or the
/// compressed file decoded by raylib) and each voice plays an alias of it, so one clip can sound
/// several times at once. raylib's sounds do not loop, so a looping voice that ran out is started
/// again on the next frame; add the device to the runtime as a subsystem for that.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IEngineSubsystem, IDisposable
{
    private readonly Dictionary<AudioClip, Sound?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, Sound> _voices = [];
    private bool _closed;

    internal RaylibAudioDevice()
    {
    }

    public bool IsAvailable => !_closed;

    FrameStage IEngineSubsystem.Stage => FrameStage.AudioDevice;

    public void Start(AudioVoice voice)
    {
        if (_closed || _voices.ContainsKey(voice) || ClipSound(voice.Clip) is not { } sound)
        {
            return;
        }

        var alias = LoadSoundAlias(sound);
        _voices.Add(voice, alias);
        Apply(voice, alias);
        PlaySound(alias);
    }

    public void Update(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice, out var alias))
        {
            Apply(voice, alias);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice, out var alias))
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }
    }

    public void SetListenerVolume(float volume)
    {
        if (!_closed)
        {
            SetMasterVolume(volume);
        }
    }

    void IEngineSubsystem.Update()
    {
        foreach (var (voice, alias) in _voices)
        {
            if (voice.Loop && !voice.IsPaused && !IsSoundPlaying(alias))
            {
                PlaySound(alias);
            }
        }
    }

    void IEngineSubsystem.Shutdown() => Dispose();

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        foreach (var alias in _voices.Values)
        {
            UnloadSoundAlias(alias);
        }

        foreach (var sound in _clips.Values)
        {
            if (sound is { } loaded)
            {
                UnloadSound(loaded);
            }
        }

        _voices.Clear();
        _clips.Clear();
        CloseAudioDevice();
        _closed = true;
    }

    private static void Apply(AudioVoice voice, Sound alias)
    {
        SetSoundVolume(alias, voice.Volume);
        SetSoundPitch(alias, voice.Pitch);
        if (voice.IsPaused)
        {
            PauseSound(alias);
        }
        else if (!IsSoundPlaying(alias) && voice.IsPlaying)
        {
            ResumeSound(alias);
        }
    }

    /// <summary>The loaded clip, or null (reported once) when raylib cannot read it.</summary>
    private Sound? ClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        sound = Load(clip);
        if (sound is null)
        {
            Log.Error($"sound {clip.Name} could not be loaded ({clip.CompressedFile ?? "samples"}); it plays unheard");
        }

        _clips.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound? Load(AudioClip clip)
    {
        Sound sound;
        if (clip.CompressedFile is { } file)
        {
            sound = LoadSound(file);
        }
        else
        {
            fixed (float* samples = clip.Samples.Span)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                // raylib converts the samples into its own buffer, so they need to stay put only for this call.
                sound = LoadSoundFromWave(wave);
            }
        }

        return IsSoundValid(sound) ? sound : null;
    }
}
