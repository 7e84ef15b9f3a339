/*
 * Tests the offer that invites a player to watch videos for ad-free time, from the state machine
 * that brings it up to the form and the entry button. A game is run in simulated seconds until the
 * offer falls due, and OpenedForm then steps it until the form has loaded and initialised. The
 * tests press the form's buttons, report videos as finished, and compare the form's texts with the
 * state the machine moves to. FormAsset names the same form throughout, so checks for an open or
 * loading form agree.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Framework.UI;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads;

public sealed class NoAdsOfferTests
{
    [Fact]
    public async Task After_a_minute_without_ad_free_time_the_offer_opens_with_its_progress_row_and_holds_the_timer_ads()
    {
        using var game = AdGame.Started(true);
        // Stops just short of the minute, so the next 0.6 seconds must be what makes the offer
        // due.
        game.Run(59.5);
        Assert.IsType<StrategyNoAdsInactiveState>(game.Ad.NoAdsFsm!.CurrentState);

        game.Run(0.6);
        var tips = Assert.IsType<StrategyNoAdsTipsState>(game.Ad.NoAdsFsm.CurrentState);
        var form = await OpenedForm(game);

        Assert.Same(tips, form.OwnerState);
        Assert.Equal(AdComponent.PopUpUIGroupName, form.UIForm!.UIGroup.Name);
        Assert.True(game.Ad.IsNoAdsTipsShowing);
        var row = form.progressSpaceNode!.Transform;
        // Five progress items and two icons: items at 0 to 2, the half icon at 3 after the third
        // video, items at 4 and 5, and the full icon at 6 after the fifth.
        Assert.Equal(7, row.ChildCount);
        Assert.Equal(NoAdsTemplates.HalfIconName, row.GetChild(3).SceneObject.Name);
        Assert.Equal(NoAdsTemplates.FullIconName, row.GetChild(6).SceneObject.Name);
        Assert.Equal(5, form.ProgressItemsFg.Count);
        Assert.Equal("0/5", form.progressText!.Text);
        Assert.False(form.remainTimerText!.Transform.Parent!.SceneObject.ActiveSelf);
        // Counted once the offer is open; two further minutes may not add a single timer ad.
        var timerAds = game.Platform.ShowsOf(StrategyType.TIMER).Count();
        game.Run(120);
        Assert.Equal(timerAds, game.Platform.ShowsOf(StrategyType.TIMER).Count());
    }

    /// <summary>
    /// A null caption stands for no ad-free time earned, in which case the row with the remaining
    /// time stays hidden.
    /// </summary>
    [Theory]
    [InlineData(2, "2/5", typeof(StrategyNoAdsInactiveState), null)]
    [InlineData(3, "3/5", typeof(StrategyNoAdsHalfActiveState), "剩余时间(半免):")]
    [InlineData(5, "5/5", typeof(StrategyNoAdsFullActiveState), "剩余时间(全免):")]
    public async Task Videos_watched_in_the_offer_fill_its_progress_and_closing_it_hands_back_what_was_earned(int videos, string progress, Type after, string? remainCaption)
    {
        using var game = AdGame.Started(true);
        game.Run(60.1);
        var form = await OpenedForm(game);

        for (var i = 0; i < videos; i++)
        {
            // The click only asks the platform for the video; the count moves when the video is
            // reported finished, which the next call does.
            form.OnRewardButtonClick();
            game.FinishNoAdsVideos(1);
        }

        game.Game.Step();
        Assert.Equal(progress, form.progressText!.Text);
        Assert.Equal(videos, form.ProgressItemsFg.Count(f => f.FillAmount == 1f));
        Assert.Equal(videos, game.Platform.Shows.Count(c => c.RewardItem == AdComponent.NoAdsVideoAdItem));
        Assert.Equal(remainCaption is not null, form.remainTimerText!.Transform.Parent!.SceneObject.ActiveSelf);
        if (remainCaption is not null)
        {
            Assert.Equal(remainCaption, form.remainTipsText!.Text);
            // Only a few frames of the 600 seconds have gone, so the display has just dropped
            // below ten minutes.
            Assert.StartsWith("00:09:", form.remainTimerText.Text, StringComparison.Ordinal);
        }

        form.OnCloseButtonClick();
        game.Game.Step();

        Assert.IsType(after, game.Ad.NoAdsFsm!.CurrentState);
        Assert.False(game.Ad.IsNoAdsTipsShowing);
        Assert.False(GameEntry.UI.HasUIForm(FormAsset));
        // Fewer than three videos earn no time, so the wait for the next offer begins anew at
        // closing and brings it back after another minute.
        if (videos < 3)
        {
            game.Run(60.2);
            Assert.IsType<StrategyNoAdsTipsState>(game.Ad.NoAdsFsm.CurrentState);
        }
    }

    [Fact]
    public async Task An_offer_that_falls_due_during_a_level_waits_for_the_level_to_end()
    {
        using var game = AdGame.Started(true);
        game.Ad.SetIsGaming(true);
        game.Run(90);
        Assert.IsType<StrategyNoAdsTipsState>(game.Ad.NoAdsFsm!.CurrentState);
        // The machine enters its tips state on time even during a level; only opening the form is
        // put off, so it may be neither open nor loading yet.
        Assert.False(GameEntry.UI.HasUIForm(FormAsset) || GameEntry.UI.IsLoadingUIForm(FormAsset));

        game.Ad.SetIsGaming(false);
        game.Game.Step();

        Assert.NotNull(await OpenedForm(game));
    }

    /// <summary>
    /// A white user never sees the button. Others do, and three videos also bring up the time
    /// beneath it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 3, true, true)]
    public async Task The_entry_button_shows_only_to_users_who_get_ads_with_the_ad_free_time_beneath_it(bool switchEnable, int videos, bool shown, bool timeShown)
    {
        // Without the automatic offer, a form that opens here can only come from the click.
        using var game = AdGame.Started(switchEnable, AdGame.WithoutOffer);
        game.FinishNoAdsVideos(videos);
        var canvas = new SceneObject("Menu");
        canvas.AddComponent<Canvas>();
        var entry = Templates.Instantiate(NoAdsTemplates.UIItemFolder + NoAdsTemplates.EntryButtonName, canvas.Transform).GetComponent<BtnNoAdsEntry>()!;
        await game.StepUntilAsync(() => game.Game.Runtime.Time.FrameCount > 0);
        game.Game.Step(2);

        Assert.Equal(shown, entry.SceneObject.ActiveSelf);
        Assert.Equal(timeShown, entry.remainTimerText!.SceneObject.ActiveSelf);
        if (shown)
        {
            entry.OnClick();
            var form = await OpenedForm(game);
            // A form opened by the button has no owning state, unlike one the state machine opens,
            // and closing it must work all the same.
            Assert.Null(form.OwnerState);
            form.OnCloseButtonClick();
            game.Game.Step();
            Assert.False(GameEntry.UI.HasUIForm(FormAsset));
        }

        if (timeShown)
        {
            // Matches 590 to 599 seconds left, so the display may lag the start of the period by
            // less than ten seconds. Running 600 more uses the period up and hides the time.
            Assert.StartsWith("00:09:5", entry.remainTimerText.Text, StringComparison.Ordinal);
            game.Run(600);
            Assert.False(entry.remainTimerText.SceneObject.ActiveSelf);
        }
    }

    private static string FormAsset => AssetUtility.GetUIFormAsset(nameof(UIFormId.NoAdsTipsForm), Framework.Resources.AssetLoadType.Resources);

    private static async Task<NoAdsTipsForm> OpenedForm(AdGame game)
    {
        // The form loads over several frames, so the game is stepped until its logic reports
        // IsInit; reading its nodes earlier could meet unset fields.
        await game.StepUntilAsync(() => GameEntry.UI.GetUIForm(FormAsset)?.Logic is NoAdsTipsForm { IsInit: true });
        return (NoAdsTipsForm)GameEntry.UI.GetUIForm(FormAsset)!.Logic;
    }
}
