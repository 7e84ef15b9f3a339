/*
 * Turns a delivered event into a short text such as "Reward True r1", paired with its frame
 * number, so that tests can compare outcomes by plain equality.
 */
using Framework.Events;
using TarvoloGame;

namespace NightNursery.Tests.platform;

/// <summary>What a delivered event said, kept as text because the pool takes the record back after delivery.</summary>
internal sealed record GameEventArgsCopy(string Text, int Frame)
{
    /// <summary>
    /// Call this inside the event handler, while the record still holds its values. An event
    /// without a case here yields its type name, so it shows up in a comparison instead of
    /// vanishing. Tests compare these exact texts, so a changed wording breaks them.
    /// </summary>
    public static GameEventArgsCopy Of(GameEventArgs e, int frame) => new(
        e switch
        {
            RewardedVideoAdEventArgs r => $"Reward {r.IsSuccess} {r.Args}",
            PaymentEndEventArgs p => $"Pay {p.IsSuccess} {p.PayId}",
            ShareGameEndEventArgs s => $"Share {s.IsSuccess} {s.ShareId}",
            LoginCompleteEventArgs l => $"Login {l.Success}",
            PrivacyEventArgs p => $"Privacy {p.IsAgree}",
            ShowSplashAdFinishedEventArgs s => $"Splash {s.IsFinished}",
            CheckIvnCompletedEventArgs c => $"Ivn {c.iVn}",
            StrategyTimerAdStateChangedEventArgs t => $"TimerAd {t.Pause}",
            ShowRespRewardAdEvent => "RespReward",
            _ => e.GetType().Name,
        },
        frame);
}
