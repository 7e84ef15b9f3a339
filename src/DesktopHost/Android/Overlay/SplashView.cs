/*
 * Shows a full-screen ad that counts down and closes itself unless the skip button closes it
 * first. Build attaches the view to a new panel, lays out the picture, footer and button, then
 * runs one Tick by hand. Later Ticks move the art and compare Age with the given duration, so the
 * number on the button and the moment of closing come from the same subtraction.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>The splash ad before the game: it ends by itself after a few seconds, or at once with skip.</summary>
public sealed class SplashView : OverlayView
{
    private HeroArt? _art;
    private Label? _skip;
    private double _seconds;

    public Button? SkipButton { get; private set; }

    internal static SplashView Build(UIRect layer, AdCreative creative, double seconds, int seed)
    {
        var root = Panel(layer, "Splash ad", RectPlacement.Stretched, Ink);
        var view = root.SceneObject.AddComponent<SplashView>();
        view._seconds = seconds;
        // The same 170 sizes the footer strip below, so the two have to change together.
        var picture = root.Rect.CreateChild("Picture", Inset(0, 170, 0, 0));
        view._art = HeroArt.Build(picture, creative, seed);
        Text(picture, "Title", At(new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(900, 90)), creative.Name, 72, White, BoxAlignment.MiddleCenter);
        Text(picture, "Tagline", At(new Vector2(0.5f, 0.58f), new Vector2(0, -70), new Vector2(900, 40)), creative.Tagline, 30, White, BoxAlignment.MiddleCenter);
        var footer = Panel(root.Rect, "Footer", Strip(0, 170), White).Rect;
        RewardedVideoView.AppIcon(footer, creative, At(new Vector2(0.5f, 0.5f), new Vector2(-120, 10), new Vector2(84, 84)));
        Text(footer, "Name", At(new Vector2(0.5f, 0.5f), new Vector2(60, 24), new Vector2(220, 40)), creative.Name, 30, Ink);
        Text(footer, "Tagline", At(new Vector2(0.5f, 0.5f), new Vector2(60, -12), new Vector2(220, 28)), "点击了解更多", 18, SoftInk);
        AdTag(root.Rect, new Vector2(0, 1), new Vector2(24, -24));
        SmallPrint(footer, new AdDescription("SPLASH", "FULL", "-", false), Vector2.Zero, new Vector2(24, 8), 600, SoftInk);
        view.SkipButton = Button(root.Rect, "Skip", At(new Vector2(1, 1), new Vector2(-24, -20), new Vector2(120, 40)), ChipDark, string.Empty, 20, White, view.Close);
        view._skip = view.SkipButton.SceneObject.GetComponentInChildren<Label>();
        // Writes the skip caption, which the button was created without. This has to follow the
        // assignments of _seconds and _skip: with _seconds still 0 the ad would count as finished.
        view.Tick();
        return view;
    }

    protected override void Tick()
    {
        _art?.Animate(Age);
        var left = _seconds - Age;
        if (left <= 0)
        {
            Close();
            return;
        }

        if (_skip is not null)
        {
            // Rounding up keeps the caption from reaching 0 while the ad is still up: 4.2 seconds
            // left shows 5, and 0.3 shows 1.
            _skip.Text = string.Format(CultureInfo.InvariantCulture, "跳过 {0}", (int)Math.Ceiling(left));
        }
    }
}
