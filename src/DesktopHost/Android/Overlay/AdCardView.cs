/*
 * Turns an ad description and a creative into one overlay that stays up until it is closed. Build
 * puts a scrim over the layer, attaches the view to the scrim's own object and hands over to one
 * of three layout methods, chosen by the ad's kind and sub-kind. Each layout fills in the picture
 * and the close button, and borrows the icon and call-to-action from RewardedVideoView. From then
 * on the base class counts Age and calls Tick, and its Close destroys the scrim with everything on
 * it and runs the end action that OverlayPresenter registers after Build.
 */
using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// An ad that covers the game until closed: a full-screen or half-screen interstitial, or a native
/// ad laid out like a card of a feed.
/// </summary>
public sealed class AdCardView : OverlayView
{
    private static readonly Vector4 Edge = new(0.85f, 0.86f, 0.9f, 1);

    /// <summary>
    /// Null until a layout method has run, because the component is added to the scrim before its
    /// contents exist; hence the null check in Tick.
    /// </summary>
    private HeroArt? _art;

    public Button? CloseButton { get; private set; }

    /// <summary>
    /// The ad's Kind exactly as requested, set by Build before the layout is made.
    /// </summary>
    public string AdType { get; private set; } = string.Empty;

    /// <summary>
    /// The seed only fixes where HeroArt puts its stars and how they twinkle, so the same seed
    /// gives the same picture. Clicked receives the product name and does not close the card.
    /// </summary>
    internal static AdCardView Build(UIRect layer, AdDescription ad, AdCreative creative, int seed, Action<string> clicked)
    {
        var scrim = Panel(layer, ad.Kind + " ad", RectPlacement.Stretched, Scrim);
        var view = scrim.SceneObject.AddComponent<AdCardView>();
        view.AdType = ad.Kind;
        // Only INTERSTITIAL with sub-kind FULL takes the whole screen. An INTERSTITIAL with
        // another sub-kind gets the half-screen card, and other kinds, such as
        // NATIVE_INS_2_BANNER, get the feed card.
        var full = ad.Kind == "INTERSTITIAL" && ad.SubKind == "FULL";
        if (full)
        {
            view.BuildFull(scrim.Rect, ad, creative, seed, clicked);
        }
        else if (ad.Kind == "INTERSTITIAL")
        {
            view.BuildHalf(scrim.Rect, ad, creative, seed, clicked);
        }
        else
        {
            view.BuildNative(scrim.Rect, ad, creative, seed, clicked);
        }

        return view;
    }

    protected override void Tick() => _art?.Animate(Age);

    private void BuildFull(UIRect scrim, AdDescription ad, AdCreative creative, int seed, Action<string> clicked)
    {
        var page = Panel(scrim, "Page", RectPlacement.Stretched, Ink).Rect;
        // The bottom margin of 150 equals the footer's height, so picture and footer meet without
        // overlapping.
        var picture = page.CreateChild("Picture", Inset(0, 150, 0, 0));
        _art = HeroArt.Build(picture, creative, seed);
        Text(picture, "Title", At(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(900, 80)), creative.Name, 64, White, BoxAlignment.MiddleCenter);
        Text(picture, "Tagline", At(new Vector2(0.5f, 0.6f), new Vector2(0, -62), new Vector2(900, 40)), creative.Tagline, 28, White, BoxAlignment.MiddleCenter);
        var footer = Panel(page, "Footer", Strip(0, 150), White).Rect;
        // Raised 8 units above the footer's middle: the icon spans 43 to 123, which clears the
        // small print at 6 to 26.
        RewardedVideoView.AppIcon(footer, creative, At(new Vector2(0, 0.5f), new Vector2(32, 8), new Vector2(80, 80)));
        Text(footer, "Name", At(new Vector2(0, 0.5f), new Vector2(130, 26), new Vector2(420, 36)), creative.Name, 28, Ink);
        Text(footer, "Tagline", At(new Vector2(0, 0.5f), new Vector2(130, -8), new Vector2(420, 28)), creative.Tagline, 18, SoftInk);
        RewardedVideoView.CallToAction(footer, ad, creative, At(new Vector2(1, 0.5f), new Vector2(-32, 8), new Vector2(180, 60)), clicked);
        SmallPrint(footer, ad, Vector2.Zero, new Vector2(32, 6), 900, SoftInk);
        AdTag(page, new Vector2(0, 1), new Vector2(24, -24));
        CloseButton = Button(page, "Close", At(new Vector2(1, 1), new Vector2(-24, -20), new Vector2(96, 38)), ChipDark, "关闭", 20, White, Close);
    }

    private void BuildHalf(UIRect scrim, AdDescription ad, AdCreative creative, int seed, Action<string> clicked)
    {
        var card = Card(scrim, "Card", At(new Vector2(0.5f), new Vector2(0, 12), new Vector2(600, 450)), White, Edge).Rect;
        var picture = card.CreateChild("Picture", Inset(0, 170, 0, 0));
        // Built before the title, since later children draw over earlier ones and the sky would
        // otherwise hide the text.
        _art = HeroArt.Build(picture, creative, seed);
        Text(picture, "Title", At(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(560, 56)), creative.Name, 44, White, BoxAlignment.MiddleCenter);
        Text(card, "Tagline", At(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(560, 32)), creative.Tagline, 22, Ink, BoxAlignment.MiddleCenter);
        RewardedVideoView.CallToAction(card, ad, creative, At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(320, 60)), clicked);
        AdTag(card, new Vector2(0, 1), new Vector2(14, -14));
        CloseButton = Button(card, "Close", At(new Vector2(1, 1), new Vector2(-12, -12), new Vector2(84, 34)), ChipDark, "关闭", 18, White, Close);
        // Hangs on the scrim, not the card, so it needs light text. The card is 450 high and
        // raised by 12, so its bottom lies 213 below the centre; the print starts at 226.
        SmallPrint(scrim, ad, new Vector2(0.5f), new Vector2(0, -236), 600, WithAlpha(White, 0.85f));
    }

    private void BuildNative(UIRect scrim, AdDescription ad, AdCreative creative, int seed, Action<string> clicked)
    {
        var card = Card(scrim, "Card", At(new Vector2(0.5f), new Vector2(0, 12), new Vector2(560, 440)), White, Edge).Rect;
        RewardedVideoView.AppIcon(card, creative, At(new Vector2(0, 1), new Vector2(20, -18), new Vector2(52, 52)));
        Text(card, "Name", At(new Vector2(0, 1), new Vector2(86, -18), new Vector2(300, 28)), creative.Name, 22, Ink);
        Text(card, "Sponsor", At(new Vector2(0, 1), new Vector2(86, -46), new Vector2(300, 24)), "赞助内容", 15, SoftInk);
        var picture = card.CreateChild("Picture", Inset(20, 150, 20, 86));
        _art = HeroArt.Build(picture, creative, seed);
        Text(card, "Tagline", At(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(520, 30)), creative.Tagline, 20, Ink, BoxAlignment.MiddleCenter);
        RewardedVideoView.CallToAction(card, ad, creative, At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(520, 60)), clicked);
        // The icon holds the top left corner here, so the tag sits beside the close button: that
        // one reaches 100 units in from the right, and the tag ends at 112.
        AdTag(card, new Vector2(1, 1), new Vector2(-112, -24));
        CloseButton = Button(card, "Close", At(new Vector2(1, 1), new Vector2(-16, -20), new Vector2(84, 34)), ChipDark, "关闭", 18, White, Close);
        SmallPrint(scrim, ad, new Vector2(0.5f), new Vector2(0, -232), 560, WithAlpha(White, 0.85f));
    }
}
