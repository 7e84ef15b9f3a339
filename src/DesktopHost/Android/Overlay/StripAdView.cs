using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>The ads that sit beside the game without stopping it: the banner strip and the floating native icon.</summary>
public sealed class StripAdView : OverlayView
{
    public Button? CloseButton { get; private set; }

    /// <summary>
    /// A strip along the bottom edge; a native banner (what a native-to-banner ad becomes) runs along
    /// the top, so both can be up at once without covering each other.
    /// </summary>
    internal static StripAdView Banner(UIRect layer, AdDescription ad, AdCreative creative, Action<string> clicked)
    {
        var edge = ad.Kind == "BANNER" ? 0f : 1f;
        var strip = Panel(layer, ad.Kind + " strip", Strip(edge, 96), White);
        var view = strip.SceneObject.AddComponent<StripAdView>();
        Panel(strip.Rect, "Edge", Strip(1 - edge, 2), new Vector4(0.85f, 0.86f, 0.9f, 1), blocksPointer: false);
        RewardedVideoView.AppIcon(strip.Rect, creative, At(new Vector2(0, 0.5f), new Vector2(16, 6), new Vector2(60, 60)));
        Text(strip.Rect, "Name", At(new Vector2(0, 0.5f), new Vector2(90, 20), new Vector2(420, 30)), creative.Name, 22, Ink);
        Text(strip.Rect, "Tagline", At(new Vector2(0, 0.5f), new Vector2(90, -8), new Vector2(420, 24)), creative.Tagline, 16, SoftInk);
        RewardedVideoView.CallToAction(strip.Rect, ad, creative, At(new Vector2(1, 0.5f), new Vector2(-64, 6), new Vector2(128, 46)), clicked);
        view.CloseButton = Button(strip.Rect, "Close", At(new Vector2(1, 1), new Vector2(-8, -8), new Vector2(36, 28)), new Vector4(0.9f, 0.9f, 0.92f, 1), "×", 20, SoftInk, view.Close);
        AdTag(strip.Rect, new Vector2(1, 0), new Vector2(-4, 4));
        SmallPrint(strip.Rect, ad, Vector2.Zero, new Vector2(16, 2), 700, SoftInk);
        return view;
    }

    /// <summary>A square icon floating at the right edge, above where a banner would be.</summary>
    internal static StripAdView Icon(UIRect layer, AdDescription ad, AdCreative creative, Action<string> clicked)
    {
        var frame = Card(layer, "Native icon", At(new Vector2(1, 0.5f), new Vector2(-20, 40), new Vector2(124, 150)), White, new Vector4(0.85f, 0.86f, 0.9f, 1));
        var view = frame.SceneObject.AddComponent<StripAdView>();
        var tap = frame.SceneObject.AddComponent<Button>();
        tap.TintedGraphic = frame;
        tap.Interactable = ad.Clickable;
        tap.Clicked.AddListener(() => clicked(creative.Name));
        RewardedVideoView.AppIcon(frame.Rect, creative, At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(92, 92)));
        Text(frame.Rect, "Caption", At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(120, 28)), creative.Action, 18, Ink, BoxAlignment.MiddleCenter);
        view.CloseButton = Button(frame.Rect, "Close", At(new Vector2(1, 1), new Vector2(10, 10), new Vector2(30, 30)), ChipDark, "×", 18, White, view.Close);
        AdTag(frame.Rect, new Vector2(0, 0), new Vector2(4, 40));
        SmallPrint(frame.Rect, ad, new Vector2(1, 0), new Vector2(0, -24), 400, WithAlpha(White, 0.9f));
        return view;
    }
}
