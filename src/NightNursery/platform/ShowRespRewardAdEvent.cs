using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The host asks the game to show a rewarded video of the native re-pop strategy.</summary>
public sealed class ShowRespRewardAdEvent : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowRespRewardAdEvent>();

    public override int Id => EventId;

    public static ShowRespRewardAdEvent Create()
    {
        var e = ReferencePool.Acquire<ShowRespRewardAdEvent>();
        return e;
    }

    public override void Clear()
    {
    }
}
