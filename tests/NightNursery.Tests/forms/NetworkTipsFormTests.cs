/*
 * Follows the network notice through its states: popping up, waiting for a retry, connecting, and
 * then either popping up again or shrinking away. The tests call the click handler directly and
 * play the part of the heartbeat by firing HeartbeatValidEventArgs. Simulated time decides which
 * state is seen, so the step lengths are chosen to land inside or after an animation.
 */
using System.Numerics;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class NetworkTipsFormTests
{
    [Fact]
    public void The_panel_pops_up_and_retry_reacts_only_once_the_pop_up_has_finished()
    {
        using var game = new FormsGame();
        var tips = game.Open<NetworkTipsForm>(UIFormId.NetworkTipsForm);
        game.StepSeconds(0.1);

        // A tenth of a second lands inside the pop-up, so the scale must lie strictly between
        // nothing and full size.
        Assert.InRange(tips.m_TipsBg!.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.False(tips.IsTryInteractable);
        // Calling the handler directly skips the pointer, so it is the form's own check that has
        // to ignore this early click.
        tips.OnBtnTryClick();
        Assert.False(tips.TipsText!.SceneObject.ActiveSelf);

        game.StepSeconds(0.4);
        Assert.Equal(Vector3.One, tips.m_TipsBg.Transform.LocalScale);
        Assert.True(tips.IsTryInteractable);
        tips.OnBtnTryClick();
        Assert.True(tips.TipsText.SceneObject.ActiveSelf);
        Assert.False(tips.IsTryInteractable);
        Assert.True(tips.RingsSequence!.IsPlaying);
    }

    [Fact]
    public void While_retrying_the_text_counts_dots_once_a_second_of_game_time_and_holds_while_the_game_is_paused()
    {
        using var game = new FormsGame();
        var tips = game.Open<NetworkTipsForm>(UIFormId.NetworkTipsForm);
        game.StepSeconds(0.5);
        tips.OnBtnTryClick();
        // This half second puts each sample in the middle of a one-second interval, at 0.5, 1.5,
        // 2.5, 3.5 and 4.5 seconds, away from the moments when the text changes.
        game.StepSeconds(0.5);

        var seen = new List<string>();
        for (var second = 0; second < 5; second++)
        {
            seen.Add(tips.TipsText!.Text);
            game.StepSeconds(1.0);
        }

        Assert.Equal(["连接中", "连接中.", "连接中..", "连接中...", "连接中"], seen);
        GameEntry.Base.GameSpeed = 0f;
        game.StepSeconds(3);
        // The loop ended 5.5 seconds after the click, where the count has wrapped and reached one
        // dot; three paused seconds must not add more.
        Assert.Equal("连接中.", tips.TipsText!.Text);
    }

    [Fact]
    public void Each_failed_retry_replays_the_pop_up_from_its_start_and_hides_the_connecting_text()
    {
        using var game = new FormsGame();
        var tips = game.Open<NetworkTipsForm>(UIFormId.NetworkTipsForm);
        // The second pass proves that a failed retry leaves the form able to accept another one.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.StepSeconds(0.5);
            tips.OnBtnTryClick();
            game.StepSeconds(1.2);
            GameEntry.Event.Fire(this, HeartbeatValidEventArgs.Create(false));
            // Two frames let the event reach the form while the restarted pop-up is still below
            // 0.3 of its size.
            game.Step(2);

            Assert.False(tips.TipsText!.SceneObject.ActiveSelf);
            Assert.False(tips.IsTryInteractable);
            Assert.True(tips.m_TipsBg!.Transform.LocalScale.X < 0.3f, "the pop-up starts again from nothing");
        }

        Assert.True(tips.IsOpen);
        Assert.Equal(0, game.Heartbeat.Starts);
    }

    [Fact]
    public void A_good_probe_while_retrying_stops_the_rings_shrinks_the_panel_closes_the_form_and_restarts_probing()
    {
        using var game = new FormsGame();
        var tips = game.Open<NetworkTipsForm>(UIFormId.NetworkTipsForm);
        game.StepSeconds(0.5);
        tips.OnBtnTryClick();
        game.StepSeconds(2.5);
        Assert.Equal("连接中..", tips.TipsText!.Text);

        GameEntry.Event.Fire(this, HeartbeatValidEventArgs.Create(true));
        game.Step(2);
        Assert.False(tips.TipsText.SceneObject.ActiveSelf);
        Assert.False(tips.RingsSequence!.IsPlaying);
        // The form stays open while the panel shrinks, and closes only in the next quarter second.
        Assert.True(tips.IsOpen);

        game.StepSeconds(0.25);
        Assert.False(tips.IsOpen);
        Assert.Equal(1, game.Heartbeat.Starts);

        // Heartbeat answers after the form has gone reach nobody.
        GameEntry.Event.Fire(this, HeartbeatValidEventArgs.Create(false));
        game.Step(2);
        Assert.False(tips.IsOpen);
    }
}
