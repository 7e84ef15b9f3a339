using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The network check is over; <see cref="iVn"/> is true when the device uses a VPN.</summary>
public sealed class CheckIvnCompletedEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<CheckIvnCompletedEventArgs>();

    public override int Id => EventId;

    public bool iVn { get; private set; }

    public static CheckIvnCompletedEventArgs Create(bool usesVpn)
    {
        var e = ReferencePool.Acquire<CheckIvnCompletedEventArgs>();
        e.iVn = usesVpn;
        return e;
    }

    public override void Clear()
    {
        iVn = default;
    }
}
