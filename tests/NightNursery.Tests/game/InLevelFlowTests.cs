/*
 * Checks how pausing, completing, reviving and failing act on the countdown, the screens and the
 * speed of time. Each test makes its own CountdownStage, runs the countdown to a chosen point,
 * calls the handler as a button or event would, and steps on to see the outcome. Remaining time is
 * read from the static ConstData, so the tests share the countdown collection and run one at a
 * time.
 */
using Engine.Input;
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(CountdownCollection.Name)]
public sealed class InLevelFlowTests
{
    [Fact]
    public void A_pause_of_twenty_real_seconds_costs_no_countdown_and_a_second_pause_moves_nothing()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(80f);
        var before = ConstData.GameTime;
        stage.Handler.pauseGameDialoug();
        var pausedAt = stage.Timer.pausedTime;
        stage.StepSeconds(5);
        stage.Handler.pauseGameDialoug();
        // A second pause while already paused must keep the first pause time, or the time between
        // the two would be lost to the player on resume.
        Assert.Equal(pausedAt, stage.Timer.pausedTime);
        Assert.True(stage.Handler.pauseScreen!.ActiveSelf);
        Assert.Equal(GameplayScript_Handler.SlowMotionScale, stage.Runtime.Time.TimeScale);

        stage.StepSeconds(15);
        stage.Handler.resumeGameplay();
        stage.Step();
        // The waits of 5 and 15 seconds may cost at most 0.1, which is two frames of the stage.
        Assert.InRange(ConstData.GameTime, before - 0.1f, before);
        Assert.False(stage.Handler.pauseScreen.ActiveSelf);
        Assert.Equal(1f, stage.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Back_opens_the_pause_screen_over_the_failed_screen_and_resume_restores_full_speed()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(TimerScript.TimeOutSeconds);
        // Two frames past the time-out let the failure show its screen before Escape is pressed
        // over it.
        stage.Step(2);
        Assert.True(stage.Handler.failedScreen!.ActiveSelf);

        stage.Runner.Input.Hold(Key.Escape);
        stage.Step();
        stage.Runner.Input.Release(Key.Escape);
        Assert.True(stage.Handler.pauseScreen!.ActiveSelf);
        Assert.Equal(GameplayScript_Handler.SlowMotionScale, stage.Runtime.Time.TimeScale);

        stage.Handler.resumeGameplay();
        Assert.Equal(1f, stage.Runtime.Time.TimeScale);
        Assert.True(stage.Handler.failedScreen.ActiveSelf);
    }

    [Fact]
    public void Completing_stops_the_countdown_at_once_so_it_cannot_run_out_before_the_complete_screen()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(3f);
        // With 3 seconds left and a delay of 5, a countdown that kept running would fail the level
        // first. The screen must be absent at 4.9 seconds and up at 5.1.
        stage.Handler.LevelCompleteEvent(5f);
        stage.StepSeconds(4.9);
        Assert.False(stage.Handler.completeScreen!.ActiveSelf);
        stage.StepSeconds(0.2);

        Assert.True(stage.Handler.completeScreen.ActiveSelf);
        Assert.False(stage.Level.ActiveSelf);
        Assert.Equal(0f, stage.Runtime.Time.TimeScale);
        Assert.Equal(0, stage.Handler.FailureCount);
        Assert.InRange(ConstData.GameTime, 2.9f, 3f);
    }

    [Fact]
    public void A_revive_gives_thirty_seconds_hides_the_failed_screen_and_brings_the_controls_back()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(TimerScript.TimeOutSeconds);
        stage.Step(2);
        Assert.False(stage.Controls.ActiveSelf);

        stage.Handler.WatchAdGetTimes();
        stage.Step();
        // One frame of 0.05 has already run since the 30 seconds were given, and the display drops
        // the fraction: 29.95 reads 00:29.
        Assert.Equal("00:29", stage.Display);
        Assert.False(stage.Handler.failedScreen!.ActiveSelf);
        Assert.True(stage.Controls.ActiveSelf);
        Assert.Equal(1f, stage.Runtime.Time.TimeScale);
        Assert.Equal(1, stage.Handler.FailureCount);
    }

    [Fact]
    public void A_final_failure_hides_the_revive_and_stops_the_game_behind_the_failed_screen()
    {
        using var stage = new CountdownStage();
        stage.RunDownTo(60f);
        stage.Handler.levelFailed();
        Assert.False(stage.Handler.Btn_Rebirth!.ActiveSelf);
        // The failed screen comes late: not yet at 0.35 seconds, but up at 0.45.
        stage.StepSeconds(0.35);
        Assert.False(stage.Handler.failedScreen!.ActiveSelf);
        stage.StepSeconds(0.1);

        Assert.True(stage.Handler.failedScreen.ActiveSelf);
        Assert.Equal(0f, stage.Runtime.Time.TimeScale);
        // The controls stay active here, unlike after a time-out, where they are put away.
        Assert.True(stage.Controls.ActiveSelf);
    }
}
