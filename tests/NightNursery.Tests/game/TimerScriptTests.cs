/*
 * Tests the level countdown: its display, pauses, running out, revival and first start.
 * CountdownStage sets up the timer with its handler and screens, and RunDownTo brings the
 * remaining time to the wanted value. The remaining time and the stop flag live in the static
 * ConstData, which tests both read and write, so the class belongs to the shared countdown
 * collection. The countdown follows real time while the laser eyes follow game time, so several
 * tests change TimeScale to tell the two apart.
 */
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(CountdownCollection.Name)]
public sealed class TimerScriptTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 119.9 shows 01:59 and 59.99 shows 00:59.
    /// </summary>
    [Theory]
    [InlineData(119.9f, "01:59")]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(9.5f, "00:09")]
    [InlineData(0f, "00:00")]
    public void The_display_shows_whole_minutes_and_seconds(float remaining, string shown) =>
        Assert.Equal(shown, TimerScript.Format(remaining));

    [Theory]
    [InlineData(false, 50f, 30.0)]
    [InlineData(true, 40f, 15.0)]
    public void A_pause_in_real_time_leaves_the_remaining_time_as_it_was(bool background, float at, double pausedSeconds)
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(at);
        var before = ConstData.GameTime;
        Pause(stage, background, true);
        // The pause screen's slow motion must not matter: the countdown reads real time.
        stage.Runtime.Time.TimeScale = 0.01f;
        stage.StepSeconds(pausedSeconds);
        Pause(stage, background, false);
        stage.Runtime.Time.TimeScale = 1f;
        stage.Step();

        // Had the pause been counted, 50 seconds would have dropped to about 20 and 40 to about
        // 25; the 0.1 second of slack covers the frames stepped around the pause.
        Assert.InRange(ConstData.GameTime, before - 0.1f, before);
        Assert.Equal(0, stage.Failures.Count);
    }

    [Fact]
    public void Pausing_twice_keeps_the_first_pause_moment()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(100f);
        stage.Timer.PauseTimer();
        var pausedAt = stage.Timer.pausedTime;
        stage.StepSeconds(5);
        // If this second call moved the pause moment, resuming would give back only the last 15 of
        // the 20 seconds, leaving about 95 instead of 100.
        stage.Timer.PauseTimer();
        stage.StepSeconds(15);
        stage.Timer.ResumeTimer();
        stage.Step();

        Assert.Equal(pausedAt, stage.Timer.pausedTime);
        Assert.InRange(ConstData.GameTime, 99.8f, 100f);
    }

    [Fact]
    public void A_remaining_time_set_from_outside_becomes_the_countdown()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(90f);
        // The timer must take over a value written straight into ConstData and count on from it,
        // not overwrite it with its own reckoning.
        ConstData.GameTime = 30f;
        stage.Step();
        Assert.Equal("00:30", stage.Display);

        stage.StepSeconds(5);
        Assert.InRange(ConstData.GameTime, 24.8f, 25.01f);
    }

    [Fact]
    public void The_display_turns_red_under_ten_seconds_and_stays_red_after_a_revive()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(10.05f);
        Assert.False(stage.IsRed);
        stage.RunDownTo(9.9f);
        Assert.True(stage.IsRed);

        stage.Timer.ResetTimer(30f);
        stage.Step();
        // One step has already taken a fraction off the 30 seconds, and cutting off fractions
        // turns that into 29.
        Assert.Equal("00:29", stage.Display);
        Assert.True(stage.IsRed);
    }

    [Fact]
    public void Running_out_fails_the_level_once_and_the_laser_eyes_follow_ten_game_seconds_later()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(TimerScript.TimeOutSeconds);
        Assert.Equal("00:00", stage.Display);
        Assert.True(ConstData.StopTimer);
        stage.Step(2);
        Assert.Equal(1, stage.Failures.Count);
        Assert.False(stage.Controls.ActiveSelf);
        Assert.Equal(GameplayScript_Handler.SlowMotionScale, stage.Runtime.Time.TimeScale);

        // Behind the failed screen's slow motion ten real seconds are a tenth of a game second.
        stage.StepSeconds(10);
        Assert.False(stage.LaserEyesOn);
        Assert.Equal(1, stage.Failures.Count);

        stage.Runtime.Time.TimeScale = 1f;
        // These ten game seconds, on top of the tenth already passed, make 10.1 and so cross the
        // ten-second delay. The failure count must still be one.
        stage.StepSeconds(10);
        Assert.True(stage.LaserEyesOn);
        Assert.Equal(1, stage.Failures.Count);
    }

    [Fact]
    public void A_revive_restarts_the_countdown_at_thirty_seconds_and_it_runs_again()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(TimerScript.TimeOutSeconds);
        stage.Step(2);
        // The failure's effects are undone by hand, normal speed and a hidden failed screen,
        // before the timer is given its 30 seconds.
        stage.Runtime.Time.TimeScale = 1f;
        stage.Handler.failedScreen!.SetActive(false);
        stage.Timer.ResetTimer(30f);
        stage.Step();
        Assert.Equal("00:29", stage.Display);
        Assert.False(ConstData.StopTimer);

        // 31 seconds outlast the 30 granted, so a second failure proves that the revived countdown
        // can run out again.
        stage.StepSeconds(31);
        Assert.Equal(2, stage.Failures.Count);
    }

    [Fact]
    public void A_completed_level_freezes_the_display_and_cannot_run_out()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(3f);
        var shown = stage.Display;
        // StopTimer alone marks the level as over here; the 20 seconds that follow are far more
        // than the 3 remaining.
        ConstData.StopTimer = true;
        stage.StepSeconds(20);

        Assert.Equal(shown, stage.Display);
        Assert.Equal(0, stage.Failures.Count);
    }

    [Fact]
    public void A_hidden_timer_starts_its_full_length_when_it_is_first_shown()
    {
        using var stage = new CountdownStage(timerActive: false);
        stage.StepSeconds(20);
        // Time spent hidden must not count, so GameTime still holds the full level length after 20
        // seconds.
        Assert.Equal(ConstData.LevelSeconds, ConstData.GameTime);

        stage.TimerObject.SetActive(true);
        stage.Step(2);
        Assert.InRange(ConstData.GameTime, 119.8f, 120f);
    }

    /// <summary>
    /// Takes either the application's pause signal or the timer's own methods, so both ways of
    /// pausing are held to the same result.
    /// </summary>
    private static void Pause(CountdownStage stage, bool background, bool paused)
    {
        if (background)
        {
            stage.Runtime.SetApplicationPaused(paused);
        }
        else if (paused)
        {
            stage.Timer.PauseTimer();
        }
        else
        {
            stage.Timer.ResumeTimer();
        }
    }
}
