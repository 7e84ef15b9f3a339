using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The host's banner strip; the host does not need to know which strategy asked for it.</summary>
public sealed class AndroidBannerAd : AndroidGameAdBase
{
    public AndroidBannerAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public bool Show(bool isLimit, StrategyType strategyType, bool clickable)
    {
        StrategyType = strategyType;
        return Owner.Call("showBannerAd", isLimit, clickable);
    }

    public bool Hide(bool forceClose) => Owner.Call("hideBannerAd", forceClose);
}
