/*
 * Carries the outcome of a share and the id passed with it. Instances come from the reference pool
 * through Create, and Clear resets them.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>A share ended.</summary>
public sealed class ShareGameEndEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShareGameEndEventArgs>();

    public override int Id => EventId;

    public bool IsSuccess { get; private set; }

    public string ShareId { get; private set; } = string.Empty;

    public static ShareGameEndEventArgs Create(bool isSuccess, string shareId)
    {
        var e = ReferencePool.Acquire<ShareGameEndEventArgs>();
        e.IsSuccess = isSuccess;
        e.ShareId = shareId;
        return e;
    }

    public override void Clear()
    {
        // Resets both values so an old id cannot reach a later event.
        IsSuccess = default;
        ShareId = string.Empty;
    }
}
