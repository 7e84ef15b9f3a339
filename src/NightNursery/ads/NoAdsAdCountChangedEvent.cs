using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The count of no-ads videos watched in the current period changed (or was reset).</summary>
public sealed class NoAdsAdCountChangedEvent : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<NoAdsAdCountChangedEvent>();

    public override int Id => EventId;

    public int Count { get; private set; }

    public static NoAdsAdCountChangedEvent Create(int count)
    {
        var e = ReferencePool.Acquire<NoAdsAdCountChangedEvent>();
        e.Count = count;
        return e;
    }

    public override void Clear()
    {
        Count = default;
    }
}
