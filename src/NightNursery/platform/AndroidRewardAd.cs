using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The host's rewarded video; the outcome comes back as a message carrying the reward label.</summary>
public sealed class AndroidRewardAd : AndroidGameAdBase
{
    public AndroidRewardAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public override void Init() => FollowTimerAdState();

    public bool Show(string rewardItem, StrategyType strategyType, bool clickable)
    {
        StrategyType = strategyType;
        return Owner.IsEditor
            ? Owner.ShowSimRewardAdDialog(rewardItem, strategyType, clickable)
            : Owner.Call("showRewardedVideoAd", rewardItem, clickable);
    }
}
