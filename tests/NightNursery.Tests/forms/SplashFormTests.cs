/*
 * Tests the splash form in two parts: the choice of logo from the developer name, which needs no
 * game, and the logo animation, which runs in a FormsGame. The animation tests show that the
 * callback object decides whether anything is loaded. With one, the logo loads, plays and closes
 * the form; without one, the form stays open and empty.
 */
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class SplashFormTests
{
    /// <summary>
    /// The last two rows cover a name that matches no fragment and a missing name, both of which
    /// fall back to DefaultLogo.
    /// </summary>
    [Theory]
    [InlineData("上海塔沃洛网络科技有限公司", "Logos/logo_tarvolo")]
    [InlineData("夜灯月光工作室", "Logos/logo_moonlit")]
    [InlineData("星梦互动", "Logos/logo_stardream")]
    [InlineData("Some Other Studio", SplashForm.DefaultLogo)]
    [InlineData(null, SplashForm.DefaultLogo)]
    public void The_first_fragment_in_table_order_that_the_developer_contains_picks_the_logo(string? devCompany, string logo)
    {
        Assert.Equal(logo, SplashForm.ChooseLogo(devCompany));
    }

    [Fact]
    public void Every_logo_of_the_table_is_in_the_content()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "UI", "UISprites");
        foreach (var logo in SplashForm.LogoTable.Select(r => r.Logo).Append(SplashForm.DefaultLogo))
        {
            Assert.True(File.Exists(Path.Combine(folder, logo + ".png")), logo);
        }
    }

    [Fact]
    public async Task The_logo_animation_runs_three_point_two_seconds_then_closes_the_form_and_calls_the_step_back()
    {
        using var game = new FormsGame(buildInfoExtra: "\"DevCompany\": \"月光工作室\"");
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var splash = game.Open<SplashForm>(UIFormId.SplashForm, procedure);
        await game.StepUntilAsync(() => splash.LogoSequence is not null);
        // Timing starts when the sequence exists, not when the form opens, because the logo has to
        // be loaded first.
        var started = game.Runtime.Time.TimeAsDouble;
        Assert.EndsWith("Logos/logo_moonlit.png", splash._LogoImage!.Sprite!.TexturePath, StringComparison.Ordinal);
        Assert.Equal(splash._LogoImage.Sprite.Size, splash._LogoImage.Rect.Size);

        game.StepSeconds(0.2);
        Assert.True(splash._LogoImage.Transform.LocalPosition.Y > 100f, "the logo drops in from above");
        // This brings the total to 3.0 seconds, just short of the 3.2 second end, when the logo
        // must rest at a height of 100 without a callback yet.
        game.StepSeconds(2.8);
        Assert.Empty(procedure.EnteredAt);
        Assert.Equal(100f, splash._LogoImage.Transform.LocalPosition.Y, 0.5f);
        game.StepSeconds(0.3);

        var entered = Assert.Single(procedure.EnteredAt);
        // The end is noticed on a frame boundary, so up to three frames of delay are accepted; the
        // tiny lower margin absorbs rounding.
        Assert.InRange(entered - started, 3.2 - 1e-6, 3.2 + (3 * game.Game.Runner.FrameSeconds));
        Assert.False(splash.IsOpen);
    }

    [Fact]
    public async Task Without_a_step_to_call_back_the_splash_loads_nothing_and_stays()
    {
        using var game = new FormsGame();
        var splash = game.Open<SplashForm>(UIFormId.SplashForm);
        await game.StepUntilAsync(() => true);
        // Four seconds would outlast the whole animation if one had started.
        game.StepSeconds(4);

        Assert.Null(splash.LogoSequence);
        Assert.Null(splash._LogoImage!.Sprite);
        Assert.True(splash.IsOpen);
    }
}
