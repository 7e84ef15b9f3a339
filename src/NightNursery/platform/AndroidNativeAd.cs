using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The host's native ads: native interstitials and native ads that turn into a banner.</summary>
public sealed class AndroidNativeAd : AndroidGameAdBase
{
    public AndroidNativeAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public override void Init() => FollowTimerAdState();

    /// <summary>The host takes the strategy before the ad type, unlike the game's own argument order.</summary>
    public bool Show(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable)
    {
        StrategyType = strategyType;
        return Owner.IsEditor
            ? Owner.ShowNativeAdDialog(isLimit, showBanner, adType, strategyType, subAdType, clickable)
            : Owner.Call("showNativeAd", isLimit, showBanner, strategyType.ToString(), adType.ToString(), subAdType.ToString(), clickable);
    }

    /// <summary>The host's hide takes a sub-type too, but no hide ever targets one.</summary>
    public bool Hide(bool forceClose, StrategyAdType adType) => Owner.Call("hideNativeAd", forceClose, adType.ToString(), StrategySubAdType.NONE.ToString());
}
