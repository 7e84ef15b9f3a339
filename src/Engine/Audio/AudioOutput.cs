using Engine.Core;

namespace Engine.Audio;

/// <summary>The current runtime's global audio settings.</summary>
public static class AudioOutput
{
    /// <summary>The global listener volume, 0..1.</summary>
    public static float ListenerVolume
    {
        get => EngineRuntime.Current.Audio.ListenerVolume;
        set => EngineRuntime.Current.Audio.ListenerVolume = value;
    }

    public static bool Paused
    {
        get => EngineRuntime.Current.Audio.Paused;
        set => EngineRuntime.Current.Audio.Paused = value;
    }
}
