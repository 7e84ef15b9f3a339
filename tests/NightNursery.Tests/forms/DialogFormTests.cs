/*
 * Opens dialogs in a headless game and checks what they show, which action a button runs and what
 * is left after closing. Closed dialogs are recycled, so several tests open a second one to prove
 * that texts, font size and parameters of the first do not leak into it. The last test covers the
 * other route, in which the current procedure asks for native dialogs and no form appears. It has
 * to get a procedure running first, because that choice depends on it.
 */
using Engine.Core;
using Framework.Procedures;
using Framework.Resources;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class DialogFormTests
{
    [Fact]
    public void A_dialog_shows_its_mode_row_texts_and_the_dictionary_texts_for_empty_buttons()
    {
        using var game = new FormsGame();
        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 2, Title = "提示", Message = "Really?", ConfirmText = "Yes" });

        Assert.Equal(2, dialog.DialogMode);
        // Modes count from 1 and the objects from 0, so mode 2 activates the middle one.
        Assert.Equal([false, true, false], dialog.m_ModeObjects.Select(o => o.ActiveSelf));
        Assert.Equal("提示", dialog.m_TitleText!.Text);
        Assert.Equal("Really?", dialog.m_MessageText!.Text);
        Assert.All(dialog.m_ConfirmTexts, t => Assert.Equal("Yes", t.Text));
        // No cancel or other text was passed in, so these labels fall back to the dictionary.
        Assert.All(dialog.m_CancelTexts, t => Assert.Equal("Cancel", t.Text));
        Assert.All(dialog.m_OtherTexts, t => Assert.Equal("Later", t.Text));
    }

    [Theory]
    [InlineData("confirm")]
    [InlineData("cancel")]
    [InlineData("other")]
    public void Each_button_calls_its_own_action_with_the_user_data_resumes_a_paused_game_and_leaves_the_dialog_empty(string choice)
    {
        // Fading is on and no frame is stepped after the click, so the checks below demand that
        // the dialog is closed and reset at once and not when a fade ends.
        using var game = new FormsGame(uiFadeEnable: true);
        var calls = new List<string>();
        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams
        {
            Mode = 3,
            Title = "T",
            PauseGame = true,
            UserData = "level 4",
            OnClickConfirm = d => calls.Add($"confirm {d}"),
            OnClickCancel = d => calls.Add($"cancel {d}"),
            OnClickOther = d => calls.Add($"other {d}"),
        });
        Assert.True(GameEntry.Base.IsGamePaused);

        // The discard arm stands for "other", the only remaining row of the theory.
        Action click = choice switch { "confirm" => dialog.OnConfirmButtonClick, "cancel" => dialog.OnCancelButtonClick, _ => dialog.OnOtherButtonClick };
        click();

        // Comparing the whole list also proves that the other two actions stayed silent and that
        // the chosen one ran once.
        Assert.Equal([$"{choice} level 4"], calls);
        Assert.False(dialog.IsOpen);
        Assert.False(GameEntry.Base.IsGamePaused);
        // The dialog was opened in mode 3, so 1 is the reset value and not a leftover.
        Assert.Equal(1, dialog.DialogMode);
        Assert.Equal("", dialog.m_TitleText!.Text);
        Assert.Null(dialog.UserData);
        Assert.False(dialog.PauseGame);
    }

    [Fact]
    public void A_dialog_without_actions_just_closes_and_a_recycled_dialog_starts_from_its_new_parameters()
    {
        using var game = new FormsGame();
        var first = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1, Title = "one" });
        // No action was given, so the click has nothing to call and must still close the dialog.
        first.OnConfirmButtonClick();
        Assert.False(first.IsOpen);

        var second = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 3 });
        // Being the same instance is what gives the next checks their meaning: the title "one"
        // would still be there if opening did not overwrite it.
        Assert.Same(first, second);
        Assert.Equal("", second.m_TitleText!.Text);
        Assert.Equal([false, false, true], second.m_ModeObjects.Select(o => o.ActiveSelf));
        Assert.False(GameEntry.Base.IsGamePaused);
    }

    [Fact]
    public void A_long_message_steps_its_font_down_until_it_fits_its_box_and_a_short_one_keeps_the_authored_size()
    {
        using var game = new FormsGame();
        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1, Message = "short" });
        // Taken from a message that needs no shrinking, this size is the reference for the rest of
        // the test.
        var authored = dialog.m_MessageText!.FontSize;
        // The dialog is closed before the next opening so that the same form can be reused with
        // its label.
        dialog.Close(true);

        // Seven copies of 31 characters make 217, long enough to overflow the box at the authored
        // size.
        var message = string.Concat(Enumerable.Repeat("A message that goes on and on. ", 7));
        dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1, Message = message });
        var label = dialog.m_MessageText!;

        // The size must have dropped by at least one unit without going below the smallest size
        // allowed.
        Assert.InRange(label.FontSize, dialog.m_SmallestMessageSize, authored - 1f);
        Assert.True(label.PreferredSize.Y <= label.Rect.Size.Y, $"{label.PreferredSize.Y} units of text in a {label.Rect.Size.Y} unit box");
        dialog.Close(true);
        dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1, Message = "short" });
        // A recycled label has to return to the authored size, otherwise one long message would
        // shrink those that follow.
        Assert.Equal(authored, dialog.m_MessageText!.FontSize);
    }

    [Fact]
    public void A_dialog_opened_without_its_parameters_closes_itself_and_the_next_one_opens_normally()
    {
        using var game = new FormsGame();
        // A string is passed where DialogParams is expected, so the form opens with nothing it can
        // use.
        GameEntry.UI.OpenUIForm(UIFormId.DialogForm, AssetLoadType.Resources, "not parameters");
        // The frames give the form time to open and close itself before its absence is checked.
        game.Step(3);
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.Resources));

        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1, Title = "ok" });
        Assert.True(dialog.IsOpen);
        Assert.Equal("ok", dialog.m_TitleText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_a_step_with_native_dialogs_the_confirm_action_runs_at_once_and_no_form_opens(bool native)
    {
        using var game = new FormsGame(procedure: native ? typeof(NativeStep) : typeof(FormStep));
        var confirmed = new List<object?>();

        // OpenDialog looks at the current procedure, so one must be running before the dialog is
        // requested.
        StartProcedures(game);
        GameEntry.UI.OpenDialog(new DialogParams { Mode = 2, UserData = "u", OnClickConfirm = confirmed.Add });
        game.Step(3);

        // In the form case the action has not run, as the dialog is still waiting for a click.
        Assert.Equal(native ? ["u"] : [], confirmed);
        Assert.Equal(!native, GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.Resources));
    }

    /// <summary>
    /// Steps until a procedure is current, for at most five frames, and fails here instead of
    /// letting a later check fail for an unclear reason.
    /// </summary>
    private static void StartProcedures(FormsGame game)
    {
        var procedures = GameEntry.Procedure;
        for (var i = 0; i < 5 && procedures.CurrentProcedure is null; i++)
        {
            game.Step();
        }

        Assert.NotNull(procedures.CurrentProcedure);
    }

    /// <summary>
    /// Differs from FormStep only in its answer to UseNativeDialog, so the two theory rows isolate
    /// that one switch.
    /// </summary>
    public sealed class NativeStep : TarvoloGame.ProcedureBase
    {
        public override bool UseNativeDialog => true;
    }

    public sealed class FormStep : TarvoloGame.ProcedureBase
    {
        public override bool UseNativeDialog => false;
    }
}
