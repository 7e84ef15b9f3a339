/*
 * Tracks what one voice plays and computes its volume, while the helper makes the sound.
 * SoundManager calls Play and Stop and ticks Update with real time; Update advances the fade,
 * finishes a fading stop and frees a voice whose sound has ended. A SerialId of 0 marks the voice
 * as idle.
 */
namespace Framework.Sound;

/// <summary>A voice of a group and what it plays now, with its fade.</summary>
internal sealed class SoundAgent(SoundGroup group, ISoundAgentHelper helper)
{
    private float _fadeFrom;
    private float _fadeTo = 1f;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private bool _stopping;

    public SoundGroup Group { get; } = group;

    public ISoundAgentHelper Helper { get; } = helper;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public PlaySoundParams Params { get; private set; } = PlaySoundParams.Default;

    /// <summary>
    /// A voice that is fading out stays busy even if its source has already gone silent, until
    /// Update completes the stop.
    /// </summary>
    public bool IsBusy => SerialId != 0 && (Helper.IsPlaying || _stopping);

    public float Fade { get; private set; } = 1f;

    public void Play(int serialId, string soundAssetName, object soundAsset, PlaySoundParams playSoundParams)
    {
        SerialId = serialId;
        SoundAssetName = soundAssetName;
        Params = playSoundParams;
        _stopping = false;
        StartFade(playSoundParams.FadeInSeconds > 0f ? 0f : 1f, 1f, playSoundParams.FadeInSeconds);
        // Volume and mute are applied before playback starts, so a fade-in begins silent instead
        // of at the previous sound's volume.
        Refresh();
        Helper.Play(soundAsset, playSoundParams);
    }

    /// <summary>Stops at once, or fades out over <paramref name="fadeOutSeconds"/> first.</summary>
    public void Stop(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && Helper.IsPlaying)
        {
            _stopping = true;
            // Starts from the current fade, so stopping halfway through a fade-in doesn't jump to
            // full volume.
            StartFade(Fade, 0f, fadeOutSeconds);
            return;
        }

        Reset();
    }

    public void Update(float realElapseSeconds)
    {
        if (SerialId == 0)
        {
            return;
        }

        if (_fadeElapsed < _fadeSeconds)
        {
            _fadeElapsed = Math.Min(_fadeSeconds, _fadeElapsed + realElapseSeconds);
            // Linear blend: from 0.5 to 0 over 2 seconds, 1 second in, gives 0.5 + (0 - 0.5) * (1
            // / 2) = 0.25.
            Fade = _fadeFrom + ((_fadeTo - _fadeFrom) * (_fadeElapsed / _fadeSeconds));
            Refresh();
        }

        if (_stopping && _fadeElapsed >= _fadeSeconds)
        {
            Reset();
        }
        else if (!Helper.IsPlaying && !_stopping)
        {
            // The sound ended by itself; clearing the id makes the voice idle.
            SerialId = 0;
        }
    }

    /// <summary>Applies the group's mute and volume to the voice.</summary>
    public void Refresh()
    {
        Helper.Mute = Group.Mute;
        Helper.Volume = Group.Volume * Params.VolumeInSoundGroup * Fade;
    }

    private void StartFade(float from, float to, float seconds)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeSeconds = Math.Max(0f, seconds);
        _fadeElapsed = 0f;
        // Without a duration the target applies at once, and Update never divides by zero.
        Fade = _fadeSeconds > 0f ? from : to;
    }

    private void Reset()
    {
        Helper.Stop();
        SerialId = 0;
        SoundAssetName = string.Empty;
        _stopping = false;
        Fade = 1f;
    }
}
