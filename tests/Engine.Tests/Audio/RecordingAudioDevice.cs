using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Remembers what the engine asked the sound card to do.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = [];

    public float ListenerVolume { get; private set; } = 1f;

    public bool IsAvailable => true;

    public void Start(AudioVoice voice) => Calls.Add($"start {voice.Clip.Name} at {voice.Volume:0.##}");

    public void Update(AudioVoice voice) => Calls.Add($"update {voice.Clip.Name} to {voice.Volume:0.##}{(voice.IsPaused ? " paused" : "")}");

    public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");

    public void SetListenerVolume(float volume) => ListenerVolume = volume;
}
