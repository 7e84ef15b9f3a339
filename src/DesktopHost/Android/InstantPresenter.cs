/*
 * Runs each callback inside the call that received it, so the host's messages are sent before the
 * game's call returns; showing and hiding otherwise do nothing.
 */
namespace DesktopHost.Android;

/// <summary>A host without a screen: every ad is watched to the end and every sheet confirmed, at once.</summary>
public sealed class InstantPresenter : IHostPresenter
{
    /// <summary>
    /// A video ends before ShowRewardedVideo returns, so no later request can find one playing.
    /// </summary>
    public bool IsPlayingRewardedVideo => false;

    public void ShowRewardedVideo(string rewardItem, AdDescription ad, Action<bool> finished) => finished(true);

    public void ShowInterstitial(AdDescription ad, Action closed) => closed();

    public void HideInterstitial()
    {
    }

    public void ShowNative(AdDescription ad, Action closed) => closed();

    public void HideNative(string adType)
    {
    }

    public void ShowBanner(AdDescription ad)
    {
    }

    public void HideBanner()
    {
    }

    public void ShowNativeIcon(AdDescription ad)
    {
    }

    public void HideNativeIcon()
    {
    }

    public void ShowSplash(Action finished) => finished();

    public void ShowToast(string message)
    {
    }

    /// <summary>
    /// Consent counts as given when the page asks for it; other pages pass null and nothing
    /// happens.
    /// </summary>
    public void ShowPage(HostPage page, Action? agreed) => agreed?.Invoke();

    public void ShowPayment(int money, string name, string desc, Action<bool> finished) => finished(true);
}
