/*
 * Checks which platform object is made for each target and how the mini game placeholders behave.
 * The first test goes through the fixture, where the game itself makes the platform, while the
 * others create the placeholder classes directly.
 */
using NightNursery.Tests.Support;
using Engine.Diagnostics;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.platform;

public sealed class PlatformSelectionTests
{
    /// <summary>
    /// Only the Oppo and Vivo mini games have classes of their own, and the other targets listed,
    /// iOS and WeChat among them, get PlatformAndroid.
    /// </summary>
    [Theory]
    [InlineData(GamePlatform.Android, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.IOS, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.HarmonyOS, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.HwMiniGame, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.ByteDanceMiniGame, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.WeChatMiniGame, typeof(PlatformAndroid))]
    [InlineData(GamePlatform.OppoMiniGame, typeof(PlatformOppoMiniGame))]
    [InlineData(GamePlatform.VivoMiniGame, typeof(PlatformVivoMiniGame))]
    public void The_target_chooses_the_platform_object(GamePlatform target, Type expected)
    {
        // Capture has to start first, because the platform is made, and its error logged, inside
        // the fixture's constructor.
        using var log = Log.Capture();
        using var game = new PlatformFixture(target: target);

        Assert.IsType(expected, game.Platform);
        // The error must appear for the two placeholder classes and must be absent for
        // PlatformAndroid, so both directions are checked.
        Assert.Equal(expected != typeof(PlatformAndroid), log.Contains(LogLevel.Error, "not implemented"));
    }

    public static TheoryData<Action<IPlatform>> MiniGameOperations => new()
    {
        p => p.Init(null),
        p => p.Login(null),
        p => p.ShowRewardedVideoAd("x", StrategyType.NONE, false),
        p => p.ShowInterstitialAd(false, StrategyType.TIMER, StrategySubAdType.FULL, false, false),
        p => p.Quit(),
        p => p.ShowPushBannerAd(true),
        p => p.GetAppLanguage(),
    };

    [Theory]
    [MemberData(nameof(MiniGameOperations))]
    public void Every_operation_of_the_mini_game_placeholders_says_it_is_not_implemented(Action<IPlatform> operation)
    {
        // The placeholders are built without a game, so the exception has to come from the
        // operation itself.
        Assert.Throws<NotImplementedException>(() => operation(new PlatformOppoMiniGame()));
        Assert.Throws<NotImplementedException>(() => operation(new PlatformVivoMiniGame()));
    }

    /// <summary>
    /// A false flag means that the ad does not depend on the switch, so it is allowed even while
    /// the switch is off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void A_mini_game_shows_an_ad_that_asks_for_the_switch_only_while_the_switch_allows_ads(bool flag, bool switchEnable, bool allowed)
    {
        // Needed although the platform below is created by hand: the running game provides
        // GameEntry.Switch, which holds the verdict.
        using var game = new PlatformFixture();
        GameEntry.Switch.SetVerdict(switchEnable);

        Assert.Equal(allowed, new PlatformVivoMiniGame().AllowShowAd(flag));
    }
}
