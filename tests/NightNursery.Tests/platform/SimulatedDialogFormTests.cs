/*
 * Follows a simulated rewarded video through the game's real DialogForm, from opening the dialog
 * to the event its button causes. SimulatedDialogTests covers the same outcomes with the form
 * replaced by a recorder.
 */
using NightNursery.Tests.Forms;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.platform;

public sealed class SimulatedDialogFormTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task The_simulated_reward_opens_the_game_dialog_whose_buttons_report_the_outcome(bool claim, bool success)
    {
        using var game = new FormsGame(buildInfoExtra: "\"SimAd\": true");
        var outcomes = new List<string>();
        // Subscribed before the dialog opens, and turned into text inside the handler while the
        // event still holds its values.
        GameEntry.Event.Subscribe(RewardedVideoAdEventArgs.EventId, (_, e) => outcomes.Add($"{((RewardedVideoAdEventArgs)e).IsSuccess} {((RewardedVideoAdEventArgs)e).Args}"));

        ((PlatformBaseTv)GameEntry.Ad.CurrentGamePlatform).ShowSimRewardAdDialog("Tarvolo888", StrategyType.NONE, true);
        // The form opens asynchronously, so frames are stepped until it is loaded, and reading it
        // earlier would find none.
        await game.StepUntilAsync(() => game.Ui.GetAllLoadedUIForms().Length == 1);
        var dialog = (DialogForm)game.Ui.GetAllLoadedUIForms().Single().Logic;
        Assert.Equal(("激励视频广告(模拟)", "获取", "关闭"), (dialog.m_TitleText!.Text, dialog.m_ConfirmTexts[0].Text, dialog.m_CancelTexts[0].Text));

        (claim ? (Action)dialog.OnConfirmButtonClick : dialog.OnCancelButtonClick)();
        // The outcome arrives some frames after the click, never within it.
        game.Step(3);

        Assert.Equal([$"{success} Tarvolo888"], outcomes);
    }
}
