using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// Draws the host's ads and pages on a canvas of its own above everything the game draws, and
/// waits for the player. Layers keep the order a phone shows them in: strips under full-screen
/// ads, toasts over everything.
/// </summary>
public sealed class OverlayPresenter : IHostPresenter
{
    /// <summary>Above any form group the game can open.</summary>
    public const int SortingOrder = 1_000_000;

    private readonly HostSettings _settings;
    private readonly UIRect _strips;
    private readonly UIRect _screens;
    private readonly UIRect _toasts;
    private readonly Dictionary<string, OverlayView> _natives = new(StringComparer.Ordinal);
    private OverlayView? _interstitial;
    private OverlayView? _banner;
    private OverlayView? _icon;
    private int _shown;

    public OverlayPresenter(EngineRuntime runtime, HostSettings settings)
    {
        _settings = settings;
        var root = runtime.CreateObject("Host overlay");
        root.KeepAcrossSceneLoads();
        Canvas = root.AddComponent<Canvas>();
        Canvas.SortingOrder = SortingOrder;
        Canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };
        _strips = Canvas.Rect.CreateChild("Strips", RectPlacement.Stretched);
        _screens = Canvas.Rect.CreateChild("Screens", RectPlacement.Stretched);
        _toasts = Canvas.Rect.CreateChild("Toasts", RectPlacement.Stretched);
    }

    public Canvas Canvas { get; }

    /// <summary>Whether an ad or page covers the game right now.</summary>
    public bool CoversGame => _screens.SceneObject.GetComponentsInChildren<OverlayView>().Any(v => v.IsOpen);

    /// <summary>The views up now, in drawing order; tests read them.</summary>
    public IEnumerable<T> Views<T>()
        where T : OverlayView => Canvas.SceneObject.GetComponentsInChildren<T>().Where(v => v.IsOpen);

    public bool IsPlayingRewardedVideo => Views<RewardedVideoView>().Any();

    public void ShowRewardedVideo(string rewardItem, AdDescription ad, Action<bool> finished) =>
        RewardedVideoView.Build(_screens, ad, NextCreative(), _settings.RewardSeconds, _shown, finished, Clicked);

    public void ShowInterstitial(AdDescription ad, Action closed)
    {
        _interstitial?.Close();
        _interstitial = AdCardView.Build(_screens, ad, NextCreative(), _shown, Clicked);
        _interstitial.OnEnd(closed);
    }

    public void HideInterstitial() => _interstitial?.Close();

    public void ShowNative(AdDescription ad, Action closed)
    {
        HideNative(ad.Kind);
        var creative = NextCreative();
        var card = AdCardView.Build(_screens, ad, creative, _shown, Clicked);
        _natives[ad.Kind] = card;
        card.OnEnd(() =>
        {
            closed();
            if (ad.Kind == "NATIVE_INS_2_BANNER" && _natives.GetValueOrDefault(ad.Kind) == card)
            {
                // Closing the card leaves the same ad behind as a native banner until the game hides it.
                _natives[ad.Kind] = StripAdView.Banner(_strips, ad, creative, Clicked);
            }
        });
    }

    public void HideNative(string adType)
    {
        if (_natives.Remove(adType, out var view))
        {
            view.Close();
        }
    }

    public void ShowBanner(AdDescription ad)
    {
        _banner?.Close();
        _banner = StripAdView.Banner(_strips, ad, NextCreative(), Clicked);
    }

    public void HideBanner() => _banner?.Close();

    public void ShowNativeIcon(AdDescription ad)
    {
        _icon?.Close();
        _icon = StripAdView.Icon(_strips, ad, NextCreative(), Clicked);
    }

    public void HideNativeIcon() => _icon?.Close();

    public void ShowSplash(Action finished) =>
        SplashView.Build(_screens, NextCreative(), _settings.SplashSeconds, _shown).OnEnd(finished);

    public void ShowToast(string message) => ToastView.Build(_toasts, message, _settings.ToastSeconds);

    public void ShowPage(HostPage page, Action? agreed) => HostPageView.Build(_screens, page, agreed);

    public void ShowPayment(int money, string name, string desc, Action<bool> finished) => PaymentView.Build(_screens, money, name, desc, finished);

    private AdCreative NextCreative() => AdCreative.All[_shown++ % AdCreative.All.Count];

    private void Clicked(string product) => ShowToast($"已打开「{product}」的详情页");
}
