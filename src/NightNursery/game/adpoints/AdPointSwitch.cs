using Engine.Core;

namespace TarvoloGame;

/// <summary>A scene-switch interstitial when its object is shown, for users who get ads (asked at that moment).</summary>
public sealed class AdPointSwitch : Behaviour
{
    protected override void OnEnable()
    {
        if (GameEntry.Exists && GameEntry.Switch.SwitchEnable)
        {
            GameEntry.Ad.ShowStrategySwitchAd();
        }
    }
}
