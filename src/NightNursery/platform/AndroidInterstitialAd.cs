/*
 * Shows and hides interstitials through the owning platform: a dialog in the editor, a named host
 * call otherwise, with the enums passed as text. Init must run for timer ads to pause and resume
 * the game.
 */
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The host's interstitials, full or half screen; the banner wish is not the host's concern.</summary>
public sealed class AndroidInterstitialAd : AndroidGameAdBase
{
    public AndroidInterstitialAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public override void Init() => FollowTimerAdState();

    public bool Show(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner)
    {
        // Stored first, and kept even if the show fails: the base's timer handler answers only
        // while this is TIMER.
        StrategyType = strategyType;
        return Owner.IsEditor
            ? Owner.ShowInterstitialAdDialog(isLimit, strategyType, subAdType, clickable, showBanner)
            : Owner.Call("showInterstitialAd", isLimit, strategyType.ToString(), subAdType.ToString(), clickable);
    }

    public bool Hide(bool forceClose) => Owner.Call("hideInterstitialAd", forceClose);
}
