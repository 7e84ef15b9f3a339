using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The strategy wrappers are in place on the ad component.</summary>
public sealed class GameStrategyDataLoadedEvent : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GameStrategyDataLoadedEvent>();

    public override int Id => EventId;

    public static GameStrategyDataLoadedEvent Create() => ReferencePool.Acquire<GameStrategyDataLoadedEvent>();

    public override void Clear()
    {
    }
}
