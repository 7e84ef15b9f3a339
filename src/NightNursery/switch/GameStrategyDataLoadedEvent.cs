using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The switch document has been applied and the strategy wrappers are in place.</summary>
public sealed class GameStrategyDataLoadedEvent : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GameStrategyDataLoadedEvent>();

    public override int Id => EventId;

    public static GameStrategyDataLoadedEvent Create() => ReferencePool.Acquire<GameStrategyDataLoadedEvent>();

    public override void Clear()
    {
    }
}
