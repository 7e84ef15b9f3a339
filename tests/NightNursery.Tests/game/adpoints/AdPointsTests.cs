using Engine.Core;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Game.AdPoints;

/// <summary>What each ad point asks of the real ad component, for a B user and a white user.</summary>
public sealed class AdPointsTests
{
    // "ins": an interstitial request reached the platform; "cd": it came from the switch machine, now
    // cooling down; "gaming": the gaming flag is on; hides are listed as the platform got them.
    [Theory]
    [InlineData("AdPointSwitch shown", true, "ins cd")]
    [InlineData("AdPointSwitch shown", false, "")]
    [InlineData("AdPointSetIsGaming start", false, "gaming")]
    [InlineData("AdPointSetIsGaming start", true, "")]
    [InlineData("HideAllAd hidden", false, "HideBannerAd(False) HideNativeAd(False,NONE)")]
    [InlineData("HideAllAd hidden", true, "")]
    [InlineData("AdNormalPoint shown", true, "ins")]
    [InlineData("AdNormalPoint shown", false, "ins")]
    [InlineData("AdSwitchPoint shown", true, "ins cd")]
    [InlineData("AdSwitchPoint shown", false, "ins cd")]
    [InlineData("AdNormalPoint OnGameStart", false, "gaming")]
    [InlineData("AdSwitchPoint OnGameStart", true, "gaming")]
    [InlineData("AdNormalPoint OnGameEnd", true, "")]
    [InlineData("AdSwitchPoint OnGameEnd", false, "")]
    [InlineData("AdNormalPoint AdCloseDemoMethod", true, "HideInterstitialAd(True) HideNativeAd(True,NATIVE_INS_2_BANNER) HideBannerAd(True)")]
    [InlineData("AdSwitchPoint AdCloseDemoMethod", false, "HideInterstitialAd(False) HideNativeAd(False,NATIVE_INS_2_BANNER) HideBannerAd(False)")]
    public void Each_point_makes_its_one_request_under_its_condition(string action, bool switchEnable, string expected)
    {
        using var game = Game(switchEnable);
        var point = action.Split(' ');

        // The hooks are called on a point whose object never shows, so its own interstitial stays out of the count.
        var target = new SceneObject(game.Game.Runtime, point[0]);
        target.SetActive(point[1] == "hidden");
        var component = AddPoint(target, point[0]);
        game.Game.Step();
        game.Ad.SetIsGaming(point[1] == "OnGameEnd");
        game.Platform.Calls.Clear();

        switch (point[1])
        {
            case "shown":
                target.SetActive(true);
                break;
            case "hidden":
                target.SetActive(false);
                break;
            case "start":
                target.SetActive(true);
                game.Game.Step();
                break;
            default:
                component.GetType().GetMethod(point[1])!.Invoke(component, null);
                break;
        }

        game.Game.Step();
        Assert.Equal(expected, Outcome(game));
    }

    [Fact]
    public void The_switch_is_read_when_the_point_acts_not_when_it_was_placed()
    {
        using var game = Game(switchEnable: false);
        var switchPoint = new SceneObject(game.Game.Runtime, "Switch point");
        switchPoint.SetActive(false);
        switchPoint.AddComponent<AdPointSwitch>();
        var hideAll = new SceneObject(game.Game.Runtime, "Hide all");
        hideAll.AddComponent<HideAllAd>();
        game.Game.Step();
        game.Platform.Calls.Clear();

        SetVerdict(game, switchEnable: true);
        switchPoint.SetActive(true);
        hideAll.SetActive(false);
        game.Game.Step();

        Assert.Equal("ins cd", Outcome(game));
    }

    /// <summary>
    /// The built-in items, whose switch item serves white users too (so a point that always asks is seen
    /// asking), with a cool-down for B users as well, so the switch machine's interstitials can be told apart.
    /// </summary>
    internal static AdGame Game(bool switchEnable) =>
        AdGame.Started(switchEnable, AdGame.Edit(StrategyType.SWITCH, i => i.intervalB = 30) + AdGame.WithoutOffer);

    internal static void SetVerdict(AdGame game, bool switchEnable) =>
        game.Game.Host.Module(() => new SwitchManager()).SetSwitchHelper(new FixedSwitchVerdict(switchEnable));

    /// <summary>The point-related requests since the calls were last cleared, and the machine states they leave.</summary>
    internal static string Outcome(AdGame game)
    {
        var words = new List<string>();

        // An interstitial's show state clears what is on screen first; those hides belong to the show.
        var showed = game.Platform.Calls.Any(c => c.Kind.StartsWith("Show", StringComparison.Ordinal));
        foreach (var call in game.Platform.Calls)
        {
            if (call.Kind is "ShowInterstitialAd" or "ShowNativeAd" && call.Strategy == StrategyType.SWITCH)
            {
                words.Add("ins");
            }
            else if (showed)
            {
                continue;
            }
            else if (call.Kind == "HideNativeAd")
            {
                words.Add($"HideNativeAd({call.Force},{call.AdType})");
            }
            else if (call.Kind.StartsWith("Hide", StringComparison.Ordinal))
            {
                words.Add($"{call.Kind}({call.Force})");
            }
        }

        if (game.Ad.SwitchFsm?.CurrentState is StrategySwitchCdState)
        {
            words.Add("cd");
        }

        if (game.Ad.IsGaming)
        {
            words.Add("gaming");
        }

        return string.Join(' ', words);
    }

    private static Behaviour AddPoint(SceneObject target, string kind) => kind switch
    {
        nameof(AdPointSwitch) => target.AddComponent<AdPointSwitch>(),
        nameof(AdPointSetIsGaming) => target.AddComponent<AdPointSetIsGaming>(),
        nameof(HideAllAd) => target.AddComponent<HideAllAd>(),
        nameof(AdNormalPoint) => target.AddComponent<AdNormalPoint>(),
        _ => target.AddComponent<AdSwitchPoint>(),
    };
}
