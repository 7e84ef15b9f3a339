using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>While the network tips form is open: the server answers again (true) or still does not (false).</summary>
public sealed class HeartbeatValidEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<HeartbeatValidEventArgs>();

    public override int Id => EventId;

    public bool Valid { get; private set; }

    public static HeartbeatValidEventArgs Create(bool valid)
    {
        var e = ReferencePool.Acquire<HeartbeatValidEventArgs>();
        e.Fill(valid);
        return e;
    }

    public void Fill(bool valid) => Valid = valid;

    public override void Clear() => Valid = default;
}
