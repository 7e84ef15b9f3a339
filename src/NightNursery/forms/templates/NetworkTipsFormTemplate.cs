/*
 * Builds the disconnected notice: a backdrop, then a centred card holding icon, title, message, a
 * connecting row and two buttons. Build stores the parts the form needs in NetworkTipsForm's
 * fields and connects the button clicks to that same instance. The upper items are measured down
 * from the card's top edge and the lower ones up from its bottom edge, so a change to PanelSize
 * alters the gap between the two groups.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The network tips: a dimmed screen and a card with the broken-signal icon, the message, the rings and two buttons.</summary>
public static class NetworkTipsFormTemplate
{
    public const string AssetName = "NetworkTipsForm";
    public static readonly Vector2 PanelSize = new(680f, 600f);

    public static SceneObject Build()
    {
        var form = FormBuilder.Root<NetworkTipsForm>(AssetName);
        var root = FormBuilder.RectOf(form);
        FormBuilder.Backdrop(root);
        var panel = FormBuilder.Panel(root, "TipsBg", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, PanelSize));
        form.m_TipsBg = panel.SceneObject;
        var card = panel.Rect;

        FormBuilder.Picture(card, "Icon", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(128f)), FormSprites.Chrome(FormStyle.NetworkIcon));
        FormBuilder.Text(card, "Title", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -184f), new Vector2(-80f, 56f)), "网络连接已断开", FormStyle.TitleSize, FormStyle.Ink);
        // Starts 246 below the card's top, 6 under the title, which spans 184 to 240. The width is
        // the card's 680 less 110, so 570.
        FormBuilder.Text(card, "Message", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -246f), new Vector2(-110f, 84f)), "请检查网络设置后点击重试，恢复连接后即可继续游戏。", FormStyle.BodySize, FormStyle.SoftInk);

        // The connecting text and its rings hang under this one object, so toggling m_LoadTips
        // shows or hides both together.
        var loading = card.CreateChild("LoadTips", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(420f, 56f)));
        form.m_LoadTips = loading.SceneObject;
        // The row is 420 wide, so the text is 260 wide and, moved right by 40, begins 120 from the
        // row's left edge. That leaves room for the rings on its left.
        form.TipsText = FormBuilder.Text(loading, "TipsText", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(40f, 0f), new Vector2(-160f, 0f)), "连接中", FormStyle.BodySize, FormStyle.Ink, BoxAlignment.MiddleLeft);

        // The rings sit beside the connecting text and show only while it does.
        form._Rings = FormBuilder.Picture(form.TipsText.Rect, "Rings", FormBuilder.At(new Vector2(0f, 0.5f), new Vector2(-36f, 0f), new Vector2(48f)), FormSprites.Chrome(FormStyle.Ring)).SceneObject;

        var buttons = card.CreateChild("Buttons", new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(-64f, 96f)));
        // The two buttons are 270 wide with centres 300 apart, which leaves a gap of 30 and fits
        // the strip's 680 - 64 = 616.
        form.m_ButtonQuit = FormBuilder.Button(buttons, "ButtonQuit", FormBuilder.At(FormBuilder.Centre, new Vector2(-150f, 0f), new Vector2(270f, 92f)), primary: false, "退出游戏", out _);
        form.m_ButtonTry = FormBuilder.Button(buttons, "ButtonTry", FormBuilder.At(FormBuilder.Centre, new Vector2(150f, 0f), new Vector2(270f, 92f)), primary: true, "重试", out _);
        form.m_ButtonQuit.Clicked.AddListener(form.OnBtnQuitClick);
        form.m_ButtonTry.Clicked.AddListener(form.OnBtnTryClick);
        return form.SceneObject;
    }
}
