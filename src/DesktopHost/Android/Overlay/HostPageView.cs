/*
 * Builds a full-screen page whose form depends on one thing, whether an agreed callback was
 * passed. Without it the page is plain reading with a back button; with it the consent line is
 * appended and the agree button is the only one offered. The wording comes from HostPageTexts, and
 * closing from OverlayView.
 */
using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// A page of the host over the game: privacy texts, customer service or more games. A first-start
/// privacy page asks for consent before it lets the player go on.
/// </summary>
public sealed class HostPageView : OverlayView
{
    /// <summary>
    /// Set only when consent is asked for; BackButton is set only when it is not.
    /// </summary>
    public Button? AgreeButton { get; private set; }

    public Button? BackButton { get; private set; }

    internal static HostPageView Build(UIRect layer, HostPage page, Action? agreed)
    {
        var root = Panel(layer, "Host page", RectPlacement.Stretched, Paper);
        var view = root.SceneObject.AddComponent<HostPageView>();
        var (title, body) = HostPageTexts.For(page);
        body += agreed is null ? string.Empty : HostPageTexts.ConsentLine;
        var header = Panel(root.Rect, "Header", Strip(1, 84), White).Rect;
        Panel(header, "Header edge", Strip(0, 2), new Vector4(0.88f, 0.89f, 0.92f, 1), blocksPointer: false);
        Text(header, "Title", RectPlacement.Stretched, title, 30, Ink, BoxAlignment.MiddleCenter);
        // The consent page leaves 130 units below the sheet because the agree button reaches up to
        // 104 (40 plus 64).
        var sheet = Card(root.Rect, "Sheet", Inset(40, agreed is null ? 40 : 130, 40, 112), White, new Vector4(0.9f, 0.9f, 0.93f, 1)).Rect;
        var text = Text(sheet, "Body", Inset(32, 24, 32, 24), body, 22, Ink, BoxAlignment.UpperLeft);
        text.LineSpacing = 1.35f;
        if (agreed is null)
        {
            view.BackButton = Button(header, "Back", At(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(110, 48)), new Vector4(0.94f, 0.95f, 0.97f, 1), "返回", 22, Ink, view.Close);
        }
        else
        {
            view.AgreeButton = Button(root.Rect, "Agree", At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 64)), Accent, "同意并继续", 26, White, () =>
            {
                // Closes first, so the page no longer counts as open when the callback runs and
                // perhaps shows something next.
                view.Close();
                agreed();
            });
        }

        return view;
    }
}
