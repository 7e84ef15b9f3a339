using Engine.Core;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// A switch interstitial every time its object is shown (the switch strategy itself decides whether a
/// white user gets one), and the hooks that scene events call around a level: the gaming flag and a
/// close of every ad on screen that lets the host finish what it is showing.
/// </summary>
public sealed class AdSwitchPoint : Behaviour
{
    public void OnGameStart() => Ad?.SetIsGaming(true);

    public void OnGameEnd() => Ad?.SetIsGaming(false);

    public void AdCloseDemoMethod()
    {
        if (Ad is { } ad)
        {
            ad.HideInterstitialAd(false);
            ad.HideNativeAd(false, StrategyAdType.NATIVE_INS_2_BANNER);
            ad.HideBannerAd(false);
        }
    }

    protected override void OnEnable() => Ad?.ShowStrategySwitchAd();

    private static AdComponent? Ad => GameEntry.Exists ? GameEntry.Ad : null;
}
