/*
 * Tests small components that sit on buttons and icons, each placed on a bare scene object by the
 * Widget helper. Settings that the components read from AdComponent are put in place through the
 * configure callback of FormsGame, before any widget exists. Frames are then stepped so that the
 * widgets can act on them, and the tests check visibility, scale, alpha or the dialog that was
 * opened.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Framework.Resources;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(GamePlatform.Android, true, false, true)]
    [InlineData(GamePlatform.IOS, false, false, true)]
    // The Huawei host is served by the app's own platform object, so it counts as native.
    [InlineData(GamePlatform.HwMiniGame, false, true, true)]
    [InlineData(GamePlatform.OppoMiniGame, false, false, false)]
    public void Platform_buttons_show_only_where_their_platform_is(GamePlatform platform, bool android, bool huawei, bool native)
    {
        using var game = new FormsGame(configure: root => root.GetComponentInChildren<AdComponent>(includeInactive: true)!.m_CurrentGamePlatformType = platform);
        var buttons = new[] { Widget<BtnAndroidActive>(game), Widget<BtnHwMiniGameActive>(game), Widget<NativePlatformBtn>(game) };
        game.Step(2);

        // The expected values follow the order of the buttons array: Android, Huawei, native.
        Assert.Equal([android, huawei, native], buttons.Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_badge_follows_the_build_setting_and_a_background_shrinks_once(bool badge)
    {
        using var game = new FormsGame(configure: root => root.GetComponentInChildren<AdComponent>(includeInactive: true)!.m_RewardIconEnable = badge);
        var icon = Widget<VideoIcon>(game);
        var background = Widget<BgNodeScaler>(game);
        // The uneven scale shows that the shrink multiplies the existing scale instead of
        // replacing it: 2 becomes 1.72 and 1 becomes 0.86.
        background.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // Several frames pass so that a shrink repeated each frame would show, as 0.86 would
        // already be about 0.74 after a second one.
        game.Step(3);

        Assert.Equal(badge, icon.ActiveSelf);
        Assert.Equal(new Vector3(2f * 0.86f, 0.86f, 0.86f), background.Transform.LocalScale);
    }

    [Fact]
    public void A_common_button_dims_on_hover_and_press_on_real_time_and_comes_back_when_disabled()
    {
        using var game = new FormsGame();
        var button = Widget<CommonButton>(game).GetComponent<CommonButton>()!;
        var hovers = 0;
        var clicks = 0;
        button.m_OnHover.AddListener(() => hovers++);
        button.m_OnClick.AddListener(() => clicks++);
        game.Step();
        // With the game speed at zero, the fades below can progress only on real time.
        GameEntry.Base.GameSpeed = 0f;

        button.PointerEntered(null!);
        game.StepSeconds(0.35);
        Assert.Equal(CommonButton.HoverAlpha, button.Alpha);
        button.PointerPressed(null!);
        // No time is stepped after the press or the release, so both alphas must be set at once,
        // unlike the gradual hover fade.
        Assert.Equal(CommonButton.PressedAlpha, button.Alpha);
        button.PointerReleased(null!);
        // The pointer is still over the button after the release, so it returns to the hover alpha
        // and not to full.
        Assert.Equal(CommonButton.HoverAlpha, button.Alpha);
        button.PointerLeft(null!);
        game.StepSeconds(0.1);
        Assert.InRange(button.Alpha, CommonButton.HoverAlpha + 0.01f, 0.99f);
        // Disabling happens partway through the fade back, so the jump to full alpha cannot come
        // from the fade having finished.
        button.Enabled = false;

        Assert.Equal(1f, button.Alpha);
        Assert.Equal((1, 1), (hovers, clicks));
    }

    [Fact]
    public void Log_out_asks_first_in_a_two_button_dialog_from_the_asset_bundles()
    {
        using var game = new FormsGame();
        var settings = Widget<BtnCommonTarvolo>(game).GetComponent<BtnCommonTarvolo>()!;
        game.Step();
        settings.OnLogoutClick();
        game.Step(3);

        // The lookup names AssetBundle because a dialog opened from Resources would not be found
        // under that load type.
        var dialog = (DialogForm)GameEntry.UI.GetUIForm(UIFormId.DialogForm, AssetLoadType.AssetBundle)!;
        Assert.Equal(2, dialog.DialogMode);
        Assert.Equal(BtnCommonTarvolo.LogoutMessage, dialog.m_MessageText!.Text);
        Assert.All(dialog.m_ConfirmTexts, t => Assert.Equal("确定", t.Text));
        Assert.All(dialog.m_CancelTexts, t => Assert.Equal("取消", t.Text));
        dialog.OnCancelButtonClick();
        // Cancelling must leave the application running.
        Assert.False(game.Runtime.Platform.IsQuitRequested);
    }

    private static SceneObject Widget<T>(FormsGame game)
        where T : Behaviour, new()
    {
        var widget = new SceneObject(game.Runtime, typeof(T).Name);
        // The rect is added first so that it is already on the object when the tested component
        // joins it.
        widget.AddComponent<UIRect>();
        widget.AddComponent<T>();
        return widget;
    }
}
