/*
 * Checks how AppMsgReceiver turns messages from the host into game events or calls of stored
 * reward actions. Messages go in either by a direct method call or by name through
 * Runtime.Messages, and the fixture collects what comes out as text. Outcomes of rewards, payments
 * and shares arrive one frame after their message, so the tests that wait for them step two
 * frames, while the others need one.
 */
using Engine.Core;
using Engine.Diagnostics;
using TarvoloGame;

namespace NightNursery.Tests.platform;

public sealed class AppMsgReceiverTests
{
    /// <summary>
    /// Surrounding white space and letter case are ignored, and other text, empty and null
    /// included, reads as false. The event is still raised in that case, unlike for the empty
    /// labels and ids tested further down.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("  TRUE \t", true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Boolean_payloads_read_true_only_for_true_in_any_case(string? payload, bool expected)
    {
        using var game = new PlatformFixture();

        game.Receiver.OnLogin(payload!);
        game.Receiver.OnSplashAdFinish(payload!);
        game.Receiver.OnCheckVpnFinish(payload!);
        game.Receiver.StrategyTimerAdPause(payload!);
        game.Step();

        Assert.Equal([$"Login {expected}", $"Splash {expected}", $"Ivn {expected}", $"TimerAd {expected}"], game.EventTexts);
    }

    [Fact]
    public void Messages_sent_to_the_root_object_reach_the_receiver_and_an_unknown_one_is_dropped_with_a_warning()
    {
        // Capture starts ahead of the fixture so that warnings logged while messages are handled
        // are seen.
        using var log = Log.Capture();
        using var game = new PlatformFixture();
        var messages = game.Game.Runtime.Messages;

        messages.Post(PlatformSelection.ReceiverObjectName, "OnPrivacyAgreed", "whatever");
        messages.Post(PlatformSelection.ReceiverObjectName, "ShowNativeRespAd", string.Empty);
        messages.Post(PlatformSelection.ReceiverObjectName, "OnBannerAdSuccess", string.Empty);
        messages.Post(PlatformSelection.ReceiverObjectName, "OnNoSuchThing", "x");
        game.Step();

        // Privacy reads True although its payload is "whatever", so that message counts by its
        // arrival alone. Only the first two texts are compared, which leaves open what the banner
        // message may add.
        Assert.Equal(["Privacy True", "RespReward"], game.EventTexts.Take(2));
        Assert.True(log.Contains(LogLevel.Warning, "OnNoSuchThing"));
    }

    [Fact]
    public void Reward_payment_and_share_outcomes_arrive_a_frame_after_their_message_and_the_others_in_the_same_frame()
    {
        using var game = new PlatformFixture();
        var messages = game.Game.Runtime.Messages;
        foreach (var (method, payload) in new[] { ("OnRewardedVideoAdSuccess", "r1"), ("OnPayFail", "p1"), ("OnShareGameSuccess", "s1"), ("OnLogin", "True") })
        {
            messages.Post(PlatformSelection.ReceiverObjectName, method, payload);
        }

        game.Step();
        // Read between the two steps, this is the frame in which the messages were handled, the
        // base for the expected frames below.
        var messageFrame = game.Game.Runtime.Time.FrameCount;
        game.Step();

        // The reward message acts twice: it resumes the timer at once (TimerAd False) and reports
        // its outcome a frame later. That is why Login, posted last, still comes before the
        // reward, payment and share outcomes.
        Assert.Equal(
            [("TimerAd False", messageFrame), ("Login True", messageFrame), ("Reward True r1", messageFrame + 1), ("Pay False p1", messageFrame + 1), ("Share True s1", messageFrame + 1)],
            game.Events.Select(e => (e.Text, e.Frame)));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_label_or_id_raises_nothing_not_even_the_timer_resume(string? payload)
    {
        using var game = new PlatformFixture();

        game.Receiver.OnRewardedVideoAdSuccess(payload!);
        game.Receiver.OnRewardedVideoAdFail(payload!);
        game.Receiver.OnPaySuccess(payload!);
        game.Receiver.OnShareGameFail(payload!);
        // Two frames give a delayed outcome time to show up, so the empty list means that nothing
        // was queued either.
        game.Step(2);

        Assert.Empty(game.Events);
    }

    [Fact]
    public void A_huge_payload_is_logged_once_and_ignored_or_read_as_false()
    {
        using var log = Log.Capture();
        using var game = new PlatformFixture();
        // 1 << 20 is 1,048,576 characters. The payment is dropped and the login reads as false,
        // each with one warning, and the limit of 300 characters below proves that the payload is
        // not copied whole into the log.
        var huge = new string('9', 1 << 20);

        game.Receiver.OnPaySuccess(huge);
        game.Receiver.OnLogin(huge);
        game.Step(2);

        Assert.Equal(["Login False"], game.EventTexts);
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.All(log.Messages(LogLevel.Warning), m => Assert.True(m.Length < 300));
    }

    [Fact]
    public void Stored_actions_take_the_outcome_once_and_then_the_event_is_raised_again()
    {
        using var game = new PlatformFixture();
        var calls = new List<string>();
        game.Receiver.SetRewardAdCallback(() => calls.Add("first success"), () => calls.Add("first fail"));
        // Setting a new pair replaces the earlier one, so neither "first" action may run.
        game.Receiver.SetRewardAdCallback(() => calls.Add("success"), () => calls.Add("fail"));

        game.Receiver.OnRewardedVideoAdFail("42");
        game.Step(2);
        Assert.Equal(["fail"], calls);
        // The stored action consumed the outcome, so no Reward event follows, but the timer resume
        // is still raised.
        Assert.Equal(["TimerAd False"], game.EventTexts);

        game.Receiver.OnRewardedVideoAdSuccess("43");
        game.Step(2);
        Assert.Equal(["fail"], calls);
        // The pair was used up by the failure above, so this success goes out as an event and
        // "success" is never called.
        Assert.Equal(["TimerAd False", "TimerAd False", "Reward True 43"], game.EventTexts);
    }

    [Fact]
    public void A_failure_action_alone_does_not_take_the_outcome()
    {
        using var game = new PlatformFixture();
        var failed = false;
        // Without a success action the pair does not count as set, and the failure goes out as an
        // event instead.
        game.Receiver.SetRewardAdCallback(null, () => failed = true);

        game.Receiver.OnRewardedVideoAdFail("7");
        game.Step(2);

        Assert.False(failed);
        Assert.Contains("Reward False 7", game.EventTexts);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_receiver_goes_on()
    {
        using var log = Log.Capture();
        using var game = new PlatformFixture();
        game.Receiver.SetRewardAdCallback(() => throw new InvalidOperationException("boom"), null);

        game.Receiver.OnRewardedVideoAdSuccess("1");
        game.Step(2);
        // The second outcome arrives as an event, which shows that the action was cleared even
        // though it threw.
        game.Receiver.OnRewardedVideoAdSuccess("2");
        game.Step(2);

        Assert.True(log.Contains(LogLevel.Error, "boom"));
        Assert.Contains("Reward True 2", game.EventTexts);
    }

    [Fact]
    public void A_destroyed_receiver_is_replaced_on_the_root_object_at_next_use()
    {
        using var game = new PlatformFixture();
        var first = game.Receiver;
        Assert.Same(GameEntry.Root, first.SceneObject);

        first.Destroy();
        game.Step();
        // The fixture asks GameEntry.Ad again on each read, and this read yields the replacement.
        // The variable first still refers to the destroyed component.
        var second = game.Receiver;

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
        Assert.Same(GameEntry.Root, second.SceneObject);
    }
}
