using TarvoloGame;

namespace NightNursery.Tests.Ads.Support;

/// <summary>A switch helper that has already decided, so a test picks the user's classification.</summary>
internal sealed class FixedSwitchVerdict(bool switchEnable) : ISwitchHelper
{
    public bool SwitchEnable => switchEnable;

    public bool Init(BuildInfo buildInfo, object? userData) => true;
}
