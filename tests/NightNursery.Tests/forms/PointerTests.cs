/*
 * Drives the privacy form through the real pointer path instead of calling its click handler, once
 * in landscape and once in portrait. The test finds the agree button's laid-out bounds, presses at
 * their centre, checks the pressed art, then releases and checks the stored consent and the
 * callback.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

/// <summary>The forms as a player meets them: laid out on a screen and pressed with the pointer.</summary>
public sealed class PointerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Agreeing_with_the_pointer_shows_the_pressed_button_then_stores_consent_and_moves_on(int width, int height)
    {
        using var game = new FormsGame();
        UISystem.Of(game.Runtime).ScreenSize = new Vector2(width, height);
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var privacy = game.Open<PrivacyForm>(UIFormId.PrivacyForm, procedure);
        game.Step(2);
        var agree = privacy._BtnAgree!;
        var bounds = agree.GetComponent<UIRect>()!.WorldBounds;
        Assert.True(bounds.X >= 0 && bounds.XMax <= width && bounds.Y >= 0 && bounds.YMax <= height, $"the agree button {bounds} is off the {width}x{height} screen");

        // The vertical axes of the bounds and the mouse run in opposite directions, so on a 720
        // high screen a centre at 200 becomes 520.
        game.Game.Runner.Input.PlaceMouse(new Vector2(bounds.Center.X, height - bounds.Center.Y));
        game.Game.Runner.Input.Hold(Key.MouseLeft);
        game.Step(2);
        var art = agree.GetComponent<ButtonArt>()!;
        Assert.True(art.ShowsPressed);
        Assert.Same(art.m_Pressed, agree.GetComponent<Image>()!.Sprite);
        // Holding the button must not count as a click; the callback comes after the release.
        Assert.Empty(procedure.EnteredAt);

        game.Game.Runner.Input.Release(Key.MouseLeft);
        game.Step(2);

        Assert.Single(procedure.EnteredAt);
        Assert.True(GameEntry.Setting.GetBool(PrivacyForm.PrivacyAgreeSetting, false));
    }
}
