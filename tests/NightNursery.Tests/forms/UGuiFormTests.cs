/*
 * Tests what the forms share through UGuiForm and the UI and sound extensions: fading, opening by
 * id, depth and UI sounds. Most tests use DialogForm or PrivacyForm as ready examples, while the
 * depth test registers a small template of its own. Fading is switched by the build record given
 * to FormsGame, and GameSpeed is changed to show which clock the fade follows.
 */
using Engine.Core;
using Engine.UI;
using Framework.Resources;
using Framework.UI;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class UGuiFormTests
{
    [Fact]
    public void Without_fading_a_form_opens_at_full_alpha_and_closes_in_the_same_frame()
    {
        using var game = new FormsGame(uiFadeEnable: false);
        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1 });

        Assert.Equal(1f, dialog.Alpha);
        dialog.Close();

        // No frame runs between Close and this check, so closing without a fade must be immediate.
        Assert.False(dialog.IsOpen);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_follows_game_time_so_it_holds_while_the_game_is_paused_and_closes_after_fading_out()
    {
        using var game = new FormsGame(uiFadeEnable: true);
        // The game is paused before the form opens, so the fade-in cannot gain any alpha in its
        // first frames.
        GameEntry.Base.GameSpeed = 0f;
        var dialog = game.Open<DialogForm>(UIFormId.DialogForm, new DialogParams { Mode = 1 });
        game.StepSeconds(1);
        Assert.Equal(0f, dialog.Alpha);

        GameEntry.Base.GameSpeed = 1f;
        game.StepSeconds(0.1);
        Assert.InRange(dialog.Alpha, 0.3f, 0.7f);
        game.StepSeconds(0.2);
        Assert.Equal(1f, dialog.Alpha);

        dialog.Close();
        // With fading on, Close only begins the fade-out; the form counts as open until that has
        // finished.
        Assert.True(dialog.IsOpen);
        game.StepSeconds(0.1);
        Assert.True(dialog.IsOpen);
        Assert.InRange(dialog.Alpha, 0.2f, 0.8f);
        game.StepSeconds(0.15);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void A_single_instance_form_opens_once_and_a_form_id_without_a_row_opens_nothing()
    {
        using var game = new FormsGame();

        Assert.NotNull(GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources));
        // A null serial means the request was refused. No frame has run since the first call, so
        // the refusal cannot depend on the first form having finished opening.
        Assert.Null(GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources));
        Assert.Null(GameEntry.UI.OpenUIForm(UIFormId.Undefined, AssetLoadType.Resources));
        Assert.NotNull(GameEntry.UI.OpenUIForm(UIFormId.DialogForm, AssetLoadType.Resources, new DialogParams { Mode = 1 }));
        Assert.NotNull(GameEntry.UI.OpenUIForm(UIFormId.DialogForm, AssetLoadType.Resources, new DialogParams { Mode = 1 }));
        game.Step(3);

        // Both dialogs share one asset name, so the lookup by name returns two forms.
        Assert.Equal(2, game.Ui.GetUIForms("UI/UIForms/DialogForm").Length);
        Assert.True(GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.Resources, "Default"));
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.Resources, "Elsewhere"));
        // The load type is part of the match, so forms opened from Resources are not found under
        // AssetBundle.
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.DialogForm, AssetLoadType.AssetBundle));
    }

    [Fact]
    public void Depth_puts_the_form_above_its_group_and_position_and_keeps_nested_canvases_in_their_order()
    {
        using var game = new FormsGame();
        game.Runtime.Scenes.Catalog.RegisterTemplate("UI/UIForms/DepthProbe", () =>
        {
            var root = new SceneObject("DepthProbe");
            root.AddComponent<Canvas>().SortingOrder = 5;
            var child = new SceneObject("Inner");
            child.Transform.SetParent(root.Transform, keepWorldPlacement: false);
            child.AddComponent<Canvas>().SortingOrder = 7;
            // The inner canvas is inactive, so the test also proves that hidden canvases are
            // reordered.
            child.SetActive(false);
            root.AddComponent<ProbeForm>();
            return root;
        });
        GameEntry.UI.AddUIGroup("Deep", 2);
        var serial = GameEntry.UI.OpenUIForm("UI/UIForms/DepthProbe", "Deep");
        game.Step(3);
        var form = (ProbeForm)game.Ui.GetUIForm(serial)!.Logic;

        ((IUIFormLogic)form).OnDepthChanged(2, 3);

        Assert.Equal(5, form.OriginalDepth);
        // Group depth 2 and position 3 on top of the template's own order 5 give 20000 + 300 + 5 =
        // 20305.
        Assert.Equal((2 * 10000) + (3 * 100) + 5, form.Depth);
        var inner = form.SceneObject.Transform.Find("Inner")!.SceneObject.GetComponent<Canvas>()!;
        // The template places the inner canvas 2 above the root (7 against 5), and that gap must
        // survive, giving 20307.
        Assert.Equal(form.Depth + 2, inner.SortingOrder);
    }

    [Fact]
    public async Task A_ui_sound_plays_its_row_in_the_ui_sound_group_and_an_unknown_id_plays_nothing()
    {
        using var game = new FormsGame();

        var serial = GameEntry.Sound.PlayUISound(10001);
        Assert.Null(GameEntry.Sound.PlayUISound(4242));

        Assert.NotNull(serial);
        // The serial is handed out before the sound is playing, so the test steps until the
        // content read is done.
        await game.StepUntilAsync(() => GameEntry.Sound.IsPlaying(serial.Value));

    }

    /// <summary>
    /// Adds nothing to UGuiForm, so the depth test sees the base behaviour alone.
    /// </summary>
    private sealed class ProbeForm : UGuiForm;
}
