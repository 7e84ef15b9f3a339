/*
 * Carries the outcome of a sound that started, as a pooled event: SoundManager calls Create after
 * the voice has begun playing and fires the result. Instances are reused, so a handler should copy
 * the values it needs rather than keep the object.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Sound;

/// <summary>A sound was loaded and is playing.</summary>
public sealed class PlaySoundSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<PlaySoundSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static PlaySoundSuccessEventArgs Create(int serialId, string soundAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<PlaySoundSuccessEventArgs>();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Resets what Create sets; dropping UserData keeps a pooled instance from holding the caller's
    /// object alive.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
