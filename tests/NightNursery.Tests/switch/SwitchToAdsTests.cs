using DesktopHost.SwitchServer;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Switch;

/// <summary>From the server's document to the ads a user sees, through the real ad component.</summary>
public sealed class SwitchToAdsTests
{
    [Theory]
    [InlineData(SwitchUserMode.B, true)]
    [InlineData(SwitchUserMode.White, false)]
    public async Task A_B_user_gets_the_servers_timed_ads_and_a_white_user_none(SwitchUserMode mode, bool expectTimedAds)
    {
        RecordingPlatform? platform = null;
        await using var rig = new SwitchRig(
            await SwitchRig.ServeAsync(mode: mode),
            keepAdComponent: true,
            beforeStart: game =>
            {
                var ad = game.Root.GetComponentInChildren<AdComponent>(includeInactive: true)!;
                platform = new RecordingPlatform(() => game.Runtime.Time.UnscaledTimeAsDouble);
                ad.PlatformFactory = _ => platform;
            });
        await rig.InitSwitchAsync(false);
        var ad = GameEntry.Ad;

        ad.StartStrategies();
        // This runs 41 + 10 = 51 seconds, so the server's interval has passed once before shows
        // are looked for.
        rig.Game.Runner.StepSeconds(SwitchRig.ServerTimerIntervalB + 10);

        Assert.Same(ad, rig.Switch.AdBridge);
        Assert.Equal(SwitchRig.ServerTimerIntervalB, ad.StrategyTimer!.intervalB);
        Assert.Equal(expectTimedAds, rig.Switch.SwitchEnable);
        Assert.Equal(expectTimedAds, platform!.ShowsOf(StrategyType.TIMER).Any());
    }
}
