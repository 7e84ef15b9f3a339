/*
 * Plays a drawn ad against a timer and reports whether the player claimed the reward. Build lays
 * out the picture, progress bar, countdown and app bar, then calls Tick once by hand; after that
 * the base class calls it on each update. Tick derives everything from Age and, when the time is
 * up, sets CanClaim and puts the end card on top. The buttons that end the ad go through Finish,
 * which closes the view before it answers. The icon and call-to-action helpers also serve
 * AdCardView.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// A rewarded video: the ad plays for a few seconds with its countdown; then the reward can be
/// claimed. Closing before the end, or closing instead of claiming, earns nothing.
/// </summary>
public sealed class RewardedVideoView : OverlayView
{
    private HeroArt? _art;
    private Image? _progress;
    private Label? _countdown;
    private UIRect? _endCard;
    /// <summary>
    /// Length of play, compared with Age. Zero or less makes the reward claimable as soon as Build
    /// runs Tick.
    /// </summary>
    private double _seconds;
    private Action<bool>? _finished;

    /// <summary>
    /// Turns true once, in Tick, and does not go back; Finish checks it before granting the reward.
    /// </summary>
    public bool CanClaim { get; private set; }

    /// <summary>
    /// Null until the end card is shown.
    /// </summary>
    public Button? ClaimButton { get; private set; }

    /// <summary>
    /// The corner button during play, then the end card's own button, so read it afresh after
    /// CanClaim changes.
    /// </summary>
    public Button? CloseButton { get; private set; }

    internal static RewardedVideoView Build(UIRect layer, AdDescription ad, AdCreative creative, double seconds, int seed, Action<bool> finished, Action<string> clicked)
    {
        var root = Panel(layer, "Rewarded video", RectPlacement.Stretched, new Vector4(0, 0, 0, 1));
        var view = root.SceneObject.AddComponent<RewardedVideoView>();
        (view._seconds, view._finished) = (seconds, finished);
        // Comes first because later children draw over earlier ones; the texts and bars must lie
        // above the picture.
        view._art = HeroArt.Build(root.Rect, creative, seed);

        Shadowed(root.Rect, "Title", At(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 80)), creative.Name, 64);
        Shadowed(root.Rect, "Tagline", At(new Vector2(0.5f, 0.62f), new Vector2(0, -64), new Vector2(900, 40)), creative.Tagline, 28);

        var track = Panel(root.Rect, "Progress track", Strip(1, 6), WithAlpha(White, 0.2f), blocksPointer: false);
        view._progress = Panel(track.Rect, "Progress", RectPlacement.Stretched, Reward, blocksPointer: false);
        (view._progress.Filled, view._progress.FillMode, view._progress.FillAmount) = (true, FillMode.Horizontal, 0);

        AdTag(root.Rect, new Vector2(0, 1), new Vector2(24, -28));
        var chip = Panel(root.Rect, "Countdown chip", At(new Vector2(0, 1), new Vector2(88, -22), new Vector2(300, 38)), ChipDark, blocksPointer: false);
        view._countdown = Text(chip.Rect, "Countdown", Inset(14, 0, 14, 0), string.Empty, 20, White);
        view.CloseButton = Button(root.Rect, "Close", At(new Vector2(1, 1), new Vector2(-24, -22), new Vector2(96, 38)), ChipDark, "关闭", 20, White, () => view.Finish(false));

        AppBar(root.Rect, ad, creative, clicked);
        SmallPrint(root.Rect, ad, Vector2.Zero, new Vector2(16, 10), 900, WithAlpha(White, 0.75f));
        // Fills the countdown before the first update. It has to stay last: with no play time it
        // shows the end card at once, which must hide the finished corner button and draw over the
        // app bar.
        view.Tick();
        return view;
    }

    protected override void Tick()
    {
        _art?.Animate(Age);
        var left = Math.Max(0, _seconds - Age);
        if (_progress is not null)
        {
            // A length of zero counts as finished, which avoids dividing by zero. At 3.2 of 5
            // seconds the bar is 0.64 full.
            _progress.FillAmount = _seconds <= 0 ? 1 : (float)Math.Clamp(Age / _seconds, 0, 1);
        }

        // The CanClaim check makes the end card appear only once, although the time left stays at
        // zero from here on.
        if (!CanClaim && left <= 0)
        {
            CanClaim = true;
            ShowEndCard();
        }

        if (_countdown is not null)
        {
            // Runs after CanClaim is updated, so the text changes in the same tick as the end card
            // appears. Rounding up turns 1.8 seconds left into 2 and keeps the count from showing
            // 0 during the wait.
            _countdown.Text = CanClaim
                ? "奖励已获得，可以领取"
                : string.Format(CultureInfo.InvariantCulture, "{0} 秒后可获得奖励", (int)Math.Ceiling(left));
        }
    }

    private void ShowEndCard()
    {
        // The end card has its own close; the corner one would only look dead under its scrim.
        CloseButton?.SceneObject.SetActive(false);
        // The view shares its object with the root panel, so the Image found here is the black
        // background made in Build.
        var root = SceneObject.GetComponent<Image>()!.Rect;
        // Blocks the pointer by default, so the app bar's button beneath it can no longer be
        // pressed.
        var scrim = Panel(root, "End scrim", RectPlacement.Stretched, WithAlpha(Ink, 0.55f));
        _endCard = Card(scrim.Rect, "End card", At(new Vector2(0.5f), Vector2.Zero, new Vector2(440, 250)), White, new Vector4(0.85f, 0.86f, 0.9f, 1)).Rect;
        Text(_endCard, "Title", At(new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(400, 44)), "恭喜获得奖励", 32, Ink, BoxAlignment.MiddleCenter);
        Text(_endCard, "Hint", At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(400, 30)), "领取后奖励将发放到游戏中", 20, SoftInk, BoxAlignment.MiddleCenter);
        ClaimButton = Button(_endCard, "Claim", At(new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(300, 56)), Reward, "领取奖励", 26, Ink, () => Finish(true));
        CloseButton = Button(_endCard, "Close", At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(300, 40)), White, "关闭", 20, SoftInk, () => Finish(false));
    }

    private void Finish(bool claimed)
    {
        // A view that is already closed gives no answer, so a late press does nothing.
        if (!IsOpen)
        {
            return;
        }

        var finished = _finished;
        _finished = null;
        Close();
        // A claim counts only once the time has run out; closing reports false even when the
        // reward was ready.
        finished?.Invoke(claimed && CanClaim);
    }

    /// <summary>The white card at the bottom that names the product and leads to it when the ad is clickable.</summary>
    internal static void AppBar(UIRect parent, AdDescription ad, AdCreative creative, Action<string> clicked)
    {
        var bar = Card(parent, "App bar", At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(620, 104)), White, new Vector4(0.85f, 0.86f, 0.9f, 1)).Rect;
        AppIcon(bar, creative, At(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(72, 72)));
        Text(bar, "Name", At(new Vector2(0, 0.5f), new Vector2(106, 16), new Vector2(300, 36)), creative.Name, 26, Ink);
        Text(bar, "Tagline", At(new Vector2(0, 0.5f), new Vector2(106, -18), new Vector2(300, 28)), creative.Tagline, 17, SoftInk);
        CallToAction(bar, ad, creative, At(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(150, 52)), clicked);
    }

    internal static void AppIcon(UIRect parent, AdCreative creative, RectPlacement placement)
    {
        var icon = Panel(parent, "App icon", placement, creative.Primary, blocksPointer: false);
        // Leaves the top 36 units in the primary colour: the band is the lower half of a 72-unit
        // icon but only the lower 16 of a 52-unit one. Icons must be taller than 36 for it to
        // show.
        Panel(icon.Rect, "Icon band", Inset(0, 0, 0, 36), creative.Secondary, blocksPointer: false);
        var mark = Panel(icon.Rect, "Icon mark", At(new Vector2(0.5f), Vector2.Zero, new Vector2(30, 30)), creative.Highlight, blocksPointer: false);
        // An eighth of a turn stands the square on its corner; its 30-unit sides then span about
        // 42, which still fits the 52-unit icon.
        mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
    }

    /// <summary>The product's button; an ad the strategies did not make clickable shows it greyed and dead.</summary>
    internal static void CallToAction(UIRect parent, AdDescription ad, AdCreative creative, RectPlacement placement, Action<string> clicked)
    {
        var button = Button(parent, "Call to action", placement, ad.Clickable ? Accent : new Vector4(0.8f, 0.81f, 0.84f, 1), creative.Action, 22, White, () => clicked(creative.Name));
        // The click handler is attached either way; this flag alone decides whether a press
        // reaches it.
        button.Interactable = ad.Clickable;
    }

    private static void Shadowed(UIRect parent, string name, RectPlacement placement, string text, float size)
    {
        // Drawn before the white text so that it lies underneath, moved 2 right and 3 down. It
        // keeps light text readable over the picture.
        Text(parent, name + " shadow", placement with { AnchoredPosition = placement.AnchoredPosition + new Vector2(2, -3) }, text, size, new Vector4(0, 0, 0, 0.45f), BoxAlignment.MiddleCenter);
        Text(parent, name, placement, text, size, White, BoxAlignment.MiddleCenter);
    }
}
