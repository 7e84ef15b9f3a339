namespace Engine.Audio;

/// <summary>Renders voices: a sound card through the window backend, or <see cref="SilentAudioDevice"/>.</summary>
public interface IAudioDevice
{
    /// <summary>Whether sound is actually heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Begins rendering the voice at its <see cref="AudioVoice.Position"/>.</summary>
    void Start(AudioVoice voice);

    /// <summary>The voice's volume, pitch, loop or pause changed.</summary>
    void Update(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>The global listener volume, 0..1, applied on top of every voice.</summary>
    void SetListenerVolume(float volume);
}
