/*
 * Exercises the timed health notice: what it takes from the build record, how long it stays and
 * whom it calls back. Each test passes its own JSON members to FormsGame, opens the form and,
 * where a callback matters, hands over a RecordingProcedure as user data. Sprites arrive through
 * content reads, so the picture tests wait for them before moving the clock past HealthTime.
 */
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class HealthFormTests
{
    [Theory]
    [InlineData(12, 0.0)]
    [InlineData(16, 2.5)]
    public async Task The_notice_shows_the_age_badge_and_registration_and_ends_after_the_health_time(int age, double healthTime)
    {
        using var game = new FormsGame(buildInfoExtra: $"\"Age\": {age}, \"HealthTime\": {healthTime}, \"CopyrightOwner\": \"夜灯工作室\", \"RegisterCode\": \"2026SR01\"");
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var health = game.Open<HealthForm>(UIFormId.HealthForm, procedure);
        var opened = game.Runtime.Time.TimeAsDouble;
        // In the zero-second row the form may already have closed here, yet the badge must still
        // arrive on the object the test holds.
        await game.StepUntilAsync(() => health.m_AgeImage!.Sprite is not null);

        Assert.Equal("著作权人：夜灯工作室\r\n登记号：2026SR01", health._CopyrightInfoText!.Text);
        game.StepSeconds(healthTime + 0.05);
        Assert.EndsWith($"UI/UISprites/Icons/age_tips_{age}p.png", health.m_AgeImage!.Sprite!.TexturePath, StringComparison.Ordinal);
        Assert.Equal(health.m_AgeImage.Sprite.Size, health.m_AgeImage.Rect.Size);

        var entered = Assert.Single(procedure.EnteredAt);
        // For a HealthTime of 2.5 the callback must fall between 2.499 and 2.55 seconds after
        // opening.
        Assert.InRange(entered - opened, healthTime - 0.001, healthTime + 0.05);
        Assert.False(health.IsOpen);
    }

    [Fact]
    public async Task A_missing_badge_leaves_the_corner_empty_a_custom_background_replaces_the_sky_and_the_notice_still_ends()
    {
        using var game = new FormsGame(buildInfoExtra: "\"Age\": 99, \"HealthTime\": 1, \"UseCustomHealthBg\": true, \"CustomHealthBgName\": \"health_bg_dawn\"");
        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var health = game.Open<HealthForm>(UIFormId.HealthForm, procedure);
        // The background has a sprite from the start, so a null check would end this wait at once;
        // the folder name tells the custom picture apart.
        await game.StepUntilAsync(() => health.m_BgImage!.Sprite!.TexturePath.Contains("Common", StringComparison.Ordinal));
        game.StepSeconds(1.1);

        Assert.Null(health.m_AgeImage!.Sprite);
        // W is the alpha, so the image without a sprite is also fully transparent.
        Assert.Equal(0f, health.m_AgeImage.Color.W);
        Assert.EndsWith("UI/UISprites/Common/health_bg_dawn.png", health.m_BgImage!.Sprite!.TexturePath, StringComparison.Ordinal);
        Assert.Single(procedure.EnteredAt);
    }

    [Fact]
    public void Opened_without_a_step_the_notice_stays_and_a_notice_closed_early_never_calls_back()
    {
        using var game = new FormsGame(buildInfoExtra: "\"HealthTime\": 1");
        var alone = game.Open<HealthForm>(UIFormId.HealthForm);
        game.StepSeconds(2);
        Assert.True(alone.IsOpen);
        alone.Close(true);

        var procedure = new RecordingProcedure(() => game.Runtime.Time.TimeAsDouble);
        var health = game.Open<HealthForm>(UIFormId.HealthForm, procedure);
        health.Close(true);
        // Two seconds outlast the one-second HealthTime, so a countdown that survived the close
        // would show up in EnteredAt.
        game.StepSeconds(2);

        Assert.Empty(procedure.EnteredAt);
    }
}
