/*
 * Carries a payment's outcome and id as a pooled event; Create sets both values, so nothing of an
 * earlier payment remains in a reused instance.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>A payment ended.</summary>
public sealed class PaymentEndEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<PaymentEndEventArgs>();

    public override int Id => EventId;

    public bool IsSuccess { get; private set; }

    public string PayId { get; private set; } = string.Empty;

    public static PaymentEndEventArgs Create(bool isSuccess, string payId)
    {
        var e = ReferencePool.Acquire<PaymentEndEventArgs>();
        e.IsSuccess = isSuccess;
        e.PayId = payId;
        return e;
    }

    public override void Clear()
    {
        IsSuccess = default;
        // Empty rather than null, because the property is declared non-nullable.
        PayId = string.Empty;
    }
}
