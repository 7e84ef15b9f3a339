using Engine.Core;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// A normal interstitial every time its object is shown, whatever the switch says, and the hooks that
/// scene events call around a level: the gaming flag and a forced close of every ad on screen.
/// </summary>
public sealed class AdNormalPoint : Behaviour
{
    public void OnGameStart() => Ad?.SetIsGaming(true);

    public void OnGameEnd() => Ad?.SetIsGaming(false);

    public void AdCloseDemoMethod()
    {
        if (Ad is { } ad)
        {
            ad.HideInterstitialAd(true);
            ad.HideNativeAd(true, StrategyAdType.NATIVE_INS_2_BANNER);
            ad.HideBannerAd(true);
        }
    }

    protected override void OnEnable() => Ad?.ShowGameNormalInsAd();

    private static AdComponent? Ad => GameEntry.Exists ? GameEntry.Ad : null;
}
