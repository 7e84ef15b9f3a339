/*
 * Plays one voice of a sound group through an engine AudioSource, which it receives and reuses
 * from sound to sound. SoundAgent drives it: it sets Mute and Volume first, then calls Play, which
 * copies the sound's parameters to the source before starting it.
 */
using Engine.Audio;
using Framework.Core;

namespace Framework.Sound;

/// <summary>A voice of a sound group played by an engine audio source on its own object.</summary>
public sealed class AudioSourceSoundAgent : ISoundAgentHelper
{
    public AudioSourceSoundAgent(AudioSource source)
    {
        Source = source ?? throw new ArgumentNullException(nameof(source));
        // Playback must start only through Play, not when the source's object is enabled.
        Source.PlayOnEnable = false;
    }

    public AudioSource Source { get; }

    public bool IsPlaying => Source.IsPlaying;

    public float Volume
    {
        set => Source.Volume = value;
    }

    public bool Mute
    {
        set => Source.Mute = value;
    }

    public void Play(object soundAsset, PlaySoundParams playSoundParams)
    {
        // The cast is checked before the source is changed, so a wrong or null asset throws with
        // the old clip still set.
        Source.Clip = soundAsset as AudioClip ?? throw new FrameworkException($"A sound asset must be an audio clip, not {soundAsset?.GetType().Name}.");
        Source.Loop = playSoundParams.Loop;
        Source.Pitch = playSoundParams.Pitch;
        Source.SpatialBlend = playSoundParams.SpatialBlend;
        // Zero or less keeps the distance the source already has, possibly from the previous
        // sound.
        if (playSoundParams.MaxDistance > 0f)
        {
            Source.MaxDistance = playSoundParams.MaxDistance;
        }

        if (playSoundParams.WorldPosition is { } position)
        {
            Source.Transform.Position = position;
        }

        Source.Play();
    }

    public void Stop() => Source.Stop();
}
