namespace Framework.Sound;

/// <summary>One voice of a sound group: on the running game, an engine audio source on its own object.</summary>
public interface ISoundAgentHelper
{
    bool IsPlaying { get; }

    /// <summary>The volume the voice plays at (group volume, volume in group and fade already applied).</summary>
    float Volume { set; }

    bool Mute { set; }

    void Play(object soundAsset, PlaySoundParams playSoundParams);

    void Stop();
}
