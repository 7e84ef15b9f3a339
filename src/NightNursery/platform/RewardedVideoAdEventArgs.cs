/*
 * Carries the outcome of a rewarded video through the event system. Create takes an instance from
 * the reference pool and fills it, and Clear empties it.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>A rewarded video ended; <see cref="Args"/> is the reward label it was requested with.</summary>
public sealed class RewardedVideoAdEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<RewardedVideoAdEventArgs>();

    public override int Id => EventId;

    public bool IsSuccess { get; private set; }

    public string Args { get; private set; } = string.Empty;

    public static RewardedVideoAdEventArgs Create(bool isSuccess, string args)
    {
        var e = ReferencePool.Acquire<RewardedVideoAdEventArgs>();
        e.IsSuccess = isSuccess;
        e.Args = args;
        return e;
    }

    public override void Clear()
    {
        // Both values return to their defaults, so a reused instance carries no earlier result.
        IsSuccess = default;
        Args = string.Empty;
    }
}
