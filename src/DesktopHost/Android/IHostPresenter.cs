namespace DesktopHost.Android;

/// <summary>
/// Shows what the host puts on screen and tells when the player is done with it. The window draws
/// overlays and waits for the player; a run without a window answers at once.
/// </summary>
public interface IHostPresenter
{
    /// <summary>Whether a rewarded video is playing: a phone plays one at a time.</summary>
    bool IsPlayingRewardedVideo { get; }

    /// <summary><paramref name="finished"/> gets true when the reward was earned and claimed.</summary>
    void ShowRewardedVideo(string rewardItem, AdDescription ad, Action<bool> finished);

    void ShowInterstitial(AdDescription ad, Action closed);

    void HideInterstitial();

    void ShowNative(AdDescription ad, Action closed);

    /// <summary>Takes down the native ads of one ad type ("NATIVE_INS", "NATIVE_INS_2_BANNER", ...).</summary>
    void HideNative(string adType);

    void ShowBanner(AdDescription ad);

    void HideBanner();

    void ShowNativeIcon(AdDescription ad);

    void HideNativeIcon();

    void ShowSplash(Action finished);

    void ShowToast(string message);

    /// <summary><paramref name="agreed"/> is given when the page asks for consent (the first start).</summary>
    void ShowPage(HostPage page, Action? agreed);

    /// <summary><paramref name="finished"/> gets true when the player confirmed the payment.</summary>
    void ShowPayment(int money, string name, string desc, Action<bool> finished);
}
