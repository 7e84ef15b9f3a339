using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The host's floating native icon; the host picks its look, so neither sub-type nor strategy is passed.</summary>
public sealed class AndroidNativeIconAd : AndroidGameAdBase
{
    public AndroidNativeIconAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public bool Show(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable)
    {
        StrategyType = strategyType;
        return Owner.Call("showNativeIconAd", isLimit, clickable);
    }

    public bool Hide(bool forceClose) => Owner.Call("hideNativeIconAd", forceClose);
}
