using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The audio of one runtime: the playing voices, the listeners, the global listener volume and pause.
/// Each frame, after the behaviours, it moves every voice on by real time (sound does not slow with the
/// time scale), ends or wraps voices at their clip's end and passes volume changes to the device.
/// </summary>
public sealed class AudioSystem : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _spareVoices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly RefusalWarnings _refusals = new(() => "Audio");
    private float _listenerVolume = 1f;

    internal AudioSystem(EngineRuntime runtime, IAudioDevice device)
    {
        _runtime = runtime;
        Device = device;
    }

    public IAudioDevice Device { get; }

    FrameStage IEngineSubsystem.Stage => FrameStage.Audio;

    public int PlayingVoiceCount => _voices.Count;

    /// <summary>The global volume every voice is heard at, 0..1; it lasts for the whole run.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (!_refusals.Accept(value, nameof(ListenerVolume)))
            {
                return;
            }

            _listenerVolume = Math.Clamp(value, 0f, 1f);
            try
            {
                Device.SetListenerVolume(_listenerVolume);
            }
            catch (Exception e)
            {
                ReportDeviceFailure(e);
            }
        }
    }

    /// <summary>While true no voice moves on (the device is told through each voice's pause flag).</summary>
    public bool Paused { get; set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    void IEngineSubsystem.Update()
    {
        var step = Paused ? 0f : _runtime.Time.UnscaledDeltaTime;
        var listener = _listeners.Count > 0 ? _listeners[0].Transform.Position : (Vector3?)null;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            var paused = Paused || voice.IsPaused;
            if (!paused)
            {
                voice.Position += step * voice.Pitch;
                if (voice.Position >= voice.Clip.Length)
                {
                    if (voice.Loop && voice.Clip.Length > 0f)
                    {
                        voice.Position %= voice.Clip.Length;
                    }
                    else
                    {
                        End(voice);
                        continue;
                    }
                }
            }

            var volume = EffectiveVolume(voice, listener);
            var source = voice.Source;
            var loop = !voice.IsPlayedOnce && source.Loop;
            if (volume != voice.Volume || source.Pitch != voice.Pitch || loop != voice.Loop)
            {
                (voice.Volume, voice.Pitch, voice.Loop) = (volume, source.Pitch, loop);
                Tell(DeviceCall.Update, voice);
            }
        }
    }

    void IEngineSubsystem.ComponentEnabled(Component component)
    {
        if (component is AudioListener listener)
        {
            _listeners.Add(listener);
        }
    }

    void IEngineSubsystem.ComponentDisabled(Component component)
    {
        if (component is AudioListener listener)
        {
            _listeners.Remove(listener);
        }
    }

    /// <summary>A voice for a new play, a stopped one when there is one to spare.</summary>
    internal AudioVoice NewVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool playedOnce)
    {
        if (!_spareVoices.TryPop(out var voice))
        {
            return new AudioVoice(source, clip, volumeScale, loop, playedOnce);
        }

        voice.Begin(source, clip, volumeScale, loop, playedOnce);
        return voice;
    }

    internal void StartVoice(AudioVoice voice)
    {
        voice.Volume = EffectiveVolume(voice, _listeners.Count > 0 ? _listeners[0].Transform.Position : null);
        voice.Pitch = voice.Source.Pitch;
        _voices.Add(voice);
        Tell(DeviceCall.Start, voice);
    }

    internal void StopVoice(AudioVoice voice)
    {
        if (!voice.IsPlaying)
        {
            return;
        }

        voice.IsPlaying = false;
        _voices.Remove(voice);
        Tell(DeviceCall.Stop, voice);

        // Every caller lets go of the voice right here, and the device has been told: it may be reused.
        _spareVoices.Push(voice);
    }

    internal void Refresh(AudioVoice voice) => Tell(DeviceCall.Update, voice);

    private static float EffectiveVolume(AudioVoice voice, Vector3? listener)
    {
        var source = voice.Source;
        if (source.Mute)
        {
            return 0f;
        }

        var volume = source.Volume * voice.VolumeScale;
        if (source.SpatialBlend > 0f && listener is { } heardFrom)
        {
            var distance = Vector3.Distance(heardFrom, source.Transform.Position);
            var gain = distance >= source.MaxDistance ? 0f : source.MinDistance / Math.Max(distance, source.MinDistance);
            volume *= 1f + ((gain - 1f) * source.SpatialBlend);
        }

        return Math.Clamp(volume, 0f, 1f);
    }

    private void End(AudioVoice voice)
    {
        voice.Source.VoiceEnded(voice);
        StopVoice(voice);
    }

    // No lambdas here: a closure over the loop's voice would be allocated for every voice every frame.
    private void Tell(DeviceCall call, AudioVoice voice)
    {
        try
        {
            switch (call)
            {
                case DeviceCall.Start:
                    Device.Start(voice);
                    break;
                case DeviceCall.Update:
                    Device.Update(voice);
                    break;
                default:
                    Device.Stop(voice);
                    break;
            }
        }
        catch (Exception e)
        {
            ReportDeviceFailure(e);
        }
    }

    private void ReportDeviceFailure(Exception e) => Log.Error($"The audio device {Device.GetType().Name} failed: {e.Message}");

    private enum DeviceCall
    {
        Start,
        Update,
        Stop,
    }
}
