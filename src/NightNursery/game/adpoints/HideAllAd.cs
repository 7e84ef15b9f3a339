using Engine.Core;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>For a white user, takes the banner and any native ad away (without forcing) when its object is hidden.</summary>
public sealed class HideAllAd : Behaviour
{
    protected override void OnDisable()
    {
        if (GameEntry.Exists && !GameEntry.Switch.SwitchEnable)
        {
            var ad = GameEntry.Ad;
            ad.HideBannerAd(false);
            ad.HideNativeAd(false, StrategyAdType.NONE);
        }
    }
}
