/*
 * Carries the player's privacy answer as a pooled event: Create stores the given value, which may
 * also be false, and Clear returns it to false before another use.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The player agreed to the privacy policy in the host.</summary>
public sealed class PrivacyEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<PrivacyEventArgs>();

    public override int Id => EventId;

    public bool IsAgree { get; private set; }

    public static PrivacyEventArgs Create(bool isAgree)
    {
        var e = ReferencePool.Acquire<PrivacyEventArgs>();
        e.IsAgree = isAgree;
        return e;
    }

    public override void Clear()
    {
        IsAgree = default;
    }
}
