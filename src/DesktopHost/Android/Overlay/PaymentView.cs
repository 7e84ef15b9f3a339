/*
 * Shows a payment request as a sheet at the bottom of the screen and reports the player's choice
 * as a bool. Both buttons go through Finish, which closes the view and then passes on the answer;
 * there is no time limit.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>The host's checkout sheet: the item, its price (the game passes fen) and pay or cancel.</summary>
public sealed class PaymentView : OverlayView
{
    /// <summary>
    /// Held until the first answer, then cleared, so the callback cannot run twice.
    /// </summary>
    private Action<bool>? _finished;

    public Button? PayButton { get; private set; }

    public Button? CancelButton { get; private set; }

    internal static PaymentView Build(UIRect layer, int money, string name, string desc, Action<bool> finished)
    {
        var scrim = Panel(layer, "Payment", RectPlacement.Stretched, Scrim);
        var view = scrim.SceneObject.AddComponent<PaymentView>();
        view._finished = finished;
        var sheet = Panel(scrim.Rect, "Sheet", Strip(0, 340), White).Rect;
        Text(sheet, "Title", At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(600, 40)), "确认支付", 28, Ink, BoxAlignment.MiddleCenter);
        // Dividing by 100.0 keeps the fen that integer division would drop: 648 becomes ¥6.48. The
        // invariant culture keeps the decimal point whatever the system's language.
        Text(sheet, "Price", At(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(600, 70)), string.Format(CultureInfo.InvariantCulture, "¥{0:0.00}", money / 100.0), 56, Ink, BoxAlignment.MiddleCenter);
        Text(sheet, "Item", At(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(600, 30)), name, 22, Ink, BoxAlignment.MiddleCenter);
        Text(sheet, "Description", At(new Vector2(0.5f, 1), new Vector2(0, -192), new Vector2(600, 28)), desc, 18, SoftInk, BoxAlignment.MiddleCenter);
        // Both buttons are 200 wide and centred 110 to either side of the middle, which leaves a
        // gap of 20.
        view.PayButton = Button(sheet, "Pay", At(new Vector2(0.5f, 0), new Vector2(110, 36), new Vector2(200, 60)), Accent, "立即支付", 24, White, () => view.Finish(true));
        view.CancelButton = Button(sheet, "Cancel", At(new Vector2(0.5f, 0), new Vector2(-110, 36), new Vector2(200, 60)), new Vector4(0.93f, 0.94f, 0.96f, 1), "取消", 24, Ink, () => view.Finish(false));
        return view;
    }

    private void Finish(bool paid)
    {
        // Takes the callback and clears it before closing, so a second press finds null. The
        // callback runs last, when the sheet already counts as closed.
        var finished = _finished;
        _finished = null;
        Close();
        finished?.Invoke(paid);
    }
}
