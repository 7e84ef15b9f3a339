using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Remembers what the engine asked the sound card to do.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = [];

    /// <summary>Off for allocation tests: the call strings would be the only garbage.</summary>
    public bool KeepsCalls { get; set; } = true;

    public int Starts { get; private set; }

    public float ListenerVolume { get; private set; } = 1f;

    public bool IsAvailable => true;

    public void Start(AudioVoice voice)
    {
        Starts++;
        Keep(voice, "start {0} at {1:0.##}");
    }

    public void Update(AudioVoice voice) => Keep(voice, voice.IsPaused ? "update {0} to {1:0.##} paused" : "update {0} to {1:0.##}");

    public void Stop(AudioVoice voice) => Keep(voice, "stop {0}");

    public void SetListenerVolume(float volume) => ListenerVolume = volume;

    private void Keep(AudioVoice voice, string format)
    {
        if (KeepsCalls)
        {
            Calls.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, voice.Clip.Name, voice.Volume));
        }
    }
}
