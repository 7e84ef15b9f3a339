/*
 * Covers the two ways the privacy form is opened and the ways out of it. With a RecordingProcedure
 * as user data it asks for consent and offers agree and quit; without one it only shows the policy
 * with an ok button. The click handlers are called directly, and the tests then look at the
 * settings, the callback and the platform's quit request.
 */
using Engine.Core;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class PrivacyFormTests
{
    [Fact]
    public void First_consent_offers_agree_and_quit_and_agreeing_stores_the_consent_and_moves_on()
    {
        using var game = new FormsGame(buildInfoExtra: "\"DevCompany\": \"夜灯工作室\"");
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var privacy = game.Open<PrivacyForm>(UIFormId.PrivacyForm, procedure);

        Assert.Equal((true, true, false), (privacy._BtnAgree!.ActiveSelf, privacy._BtnQuit!.ActiveSelf, privacy._BtnOk!.ActiveSelf));
        Assert.Contains("本游戏由夜灯工作室开发运营", privacy._ContentText!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(PrivacyForm.PlaceholderCompany, privacy._ContentText.Text, StringComparison.Ordinal);

        // No frame is stepped after this call, so storing the consent, calling back and closing
        // must all happen inside it.
        privacy.OnAgreeButtonClick();

        Assert.True(GameEntry.Setting.GetBool(PrivacyForm.PrivacyAgreeSetting, false));
        Assert.Single(procedure.EnteredAt);
        Assert.False(privacy.IsOpen);
    }

    [Fact]
    public void The_policy_shown_again_has_only_ok_which_closes_it_and_changes_nothing()
    {
        using var game = new FormsGame();
        var privacy = game.Open<PrivacyForm>(UIFormId.PrivacyForm);

        Assert.Equal((false, false, true), (privacy._BtnAgree!.ActiveSelf, privacy._BtnQuit!.ActiveSelf, privacy._BtnOk!.ActiveSelf));
        privacy.OnOkButtonClick();

        Assert.False(privacy.IsOpen);
        // HasSetting tells a value that was never written from a stored false, which GetBool with
        // a false default could not.
        Assert.False(GameEntry.Setting.HasSetting(PrivacyForm.PrivacyAgreeSetting));
    }

    [Fact]
    public void Quitting_outside_a_mini_game_host_shuts_the_framework_down_and_ends_the_application()
    {
        using var game = new FormsGame();
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var privacy = game.Open<PrivacyForm>(UIFormId.PrivacyForm, procedure);

        privacy.OnQuitButtonClick();
        game.Step();

        Assert.True(game.Runtime.Platform.IsQuitRequested);
        Assert.Empty(procedure.EnteredAt);
    }
}
