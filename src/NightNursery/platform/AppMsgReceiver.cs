using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Framework.Events;

namespace TarvoloGame;

/// <summary>
/// Receives the host's answers (engine messages with one text) on the framework's root object and
/// turns each into an event on the framework's event pool. The platforms call the same methods to
/// simulate or short-cut an answer. Nothing a host sends can make it throw: a malformed payload is
/// logged once and read with the defaults.
/// </summary>
public sealed class AppMsgReceiver : Behaviour
{
    private Action? m_SuccessCallBack;
    private Action? m_FailCallBack;

    /// <summary>Whether a rewarded video started with actions is still waiting for its outcome.</summary>
    public bool HasRewardAdCallback => m_SuccessCallBack is not null || m_FailCallBack is not null;

    /// <summary>Stores the actions of a rewarded video started with actions; a later pair replaces them.</summary>
    public void SetRewardAdCallback(Action? successCallBack, Action? failCallBack)
    {
        m_SuccessCallBack = successCallBack;
        m_FailCallBack = failCallBack;
    }

    public void OnRewardedVideoAdSuccess(string? rewardItem) => ReceiveRewardedVideo(nameof(OnRewardedVideoAdSuccess), rewardItem, true);

    public void OnRewardedVideoAdFail(string? rewardItem) => ReceiveRewardedVideo(nameof(OnRewardedVideoAdFail), rewardItem, false);

    public void OnPaySuccess(string? payId) => ReceiveAtEndOfFrame(nameof(OnPaySuccess), payId, id => PaymentEndEventArgs.Create(true, id));

    public void OnPayFail(string? payId) => ReceiveAtEndOfFrame(nameof(OnPayFail), payId, id => PaymentEndEventArgs.Create(false, id));

    public void OnShareGameSuccess(string? shareId) => ReceiveAtEndOfFrame(nameof(OnShareGameSuccess), shareId, id => ShareGameEndEventArgs.Create(true, id));

    public void OnShareGameFail(string? shareId) => ReceiveAtEndOfFrame(nameof(OnShareGameFail), shareId, id => ShareGameEndEventArgs.Create(false, id));

    public void OnLogin(string? success) => Raise(LoginCompleteEventArgs.Create(ReadBool(nameof(OnLogin), success)));

    public void OnPrivacyAgreed(string? ignored) => Raise(PrivacyEventArgs.Create(true));

    public void OnSplashAdFinish(string? finished) => Raise(ShowSplashAdFinishedEventArgs.Create(ReadBool(nameof(OnSplashAdFinish), finished)));

    public void OnCheckVpnFinish(string? usesVpn) => Raise(CheckIvnCompletedEventArgs.Create(ReadBool(nameof(OnCheckVpnFinish), usesVpn)));

    public void StrategyTimerAdPause(string? pause) => Raise(StrategyTimerAdStateChangedEventArgs.Create(ReadBool(nameof(StrategyTimerAdPause), pause)));

    public void ShowNativeRespAd(string? ignored) => Raise(ShowRespRewardAdEvent.Create());

    /// <summary>The host tells that a banner is up; the game has nothing to do about it.</summary>
    public void OnBannerAdSuccess(string? ignored)
    {
    }

    /// <summary>The host tells that a full-screen ad is up; the game has nothing to do about it.</summary>
    public void OnFullScreeAdSuccess(string? ignored)
    {
    }

    private void ReceiveRewardedVideo(string method, string? rewardItem, bool success)
    {
        if (!HostPayload.IsUsableId(method, rewardItem))
        {
            return;
        }

        // The video has left the screen whatever its outcome, so a timer pause for it ends now.
        Raise(StrategyTimerAdStateChangedEventArgs.Create(false));
        RunAtEndOfFrame(() => EndRewardedVideo(rewardItem!, success));
    }

    private void EndRewardedVideo(string rewardItem, bool success)
    {
        if (m_SuccessCallBack is { } onSuccess)
        {
            var onFail = m_FailCallBack;
            SetRewardAdCallback(null, null);
            var action = success ? onSuccess : onFail;
            try
            {
                action?.Invoke();
            }
            catch (Exception e)
            {
                Log.Error($"The action of a rewarded video failed: {e}");
            }

            return;
        }

        Raise(RewardedVideoAdEventArgs.Create(success, rewardItem));
    }

    private void ReceiveAtEndOfFrame(string method, string? id, Func<string, GameEventArgs> create)
    {
        if (HostPayload.IsUsableId(method, id))
        {
            RunAtEndOfFrame(() => Raise(create(id!)));
        }
    }

    private static bool ReadBool(string method, string? text) => HostPayload.ReadBool(method, text);

    private void Raise(GameEventArgs e) => GameEntry.Event.Fire(this, e);

    private void RunAtEndOfFrame(Action action) => StartRoutine(AtEndOfFrame(action));

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }
}
