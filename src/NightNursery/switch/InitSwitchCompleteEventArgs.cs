using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The switch decision is final; login goes on from here.</summary>
public sealed class InitSwitchCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<InitSwitchCompleteEventArgs>();

    public override int Id => EventId;

    public static InitSwitchCompleteEventArgs Create() => ReferencePool.Acquire<InitSwitchCompleteEventArgs>();

    public override void Clear()
    {
    }
}
