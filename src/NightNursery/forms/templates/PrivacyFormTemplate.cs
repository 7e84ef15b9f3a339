/*
 * Builds the consent form: the night sky, a light dimming layer over it, and a card with shield,
 * title, policy text and a button strip. Three buttons are created and wired to PrivacyForm's
 * click handlers, and their scene objects are stored in its fields so each can be shown or hidden
 * as a whole. Build hides none of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The privacy policy: a card with the shield badge, the policy text and the consent buttons.</summary>
public static class PrivacyFormTemplate
{
    public const string AssetName = "PrivacyForm";
    public static readonly Vector2 PanelSize = new(800f, 720f);

    /// <summary>
    /// Being a const, this needs PrivacyForm.PlaceholderCompany to be a compile-time constant too.
    /// </summary>
    public const string Policy =
        "欢迎来到《夜间育婴室》！我们非常重视您的个人信息和隐私保护。在您开始游戏前，请仔细阅读《用户协议》与《隐私政策》：\n"
        + "1. 为保障游戏正常运行，我们会收集设备标识、网络状态等必要信息；\n"
        + "2. 广告服务由第三方提供，可能收集设备信息用于广告投放与统计；\n"
        + "3. 未经您的同意，我们不会向任何第三方提供您的个人信息；\n"
        + "4. 您可以在设置中随时查看本政策、联系客服或注销账号。\n"
        + "本游戏由" + PrivacyForm.PlaceholderCompany + "开发运营。点击“同意”即表示您已阅读并同意上述条款。";

    public static SceneObject Build()
    {
        var form = FormBuilder.Root<PrivacyForm>(AssetName);
        var root = FormBuilder.RectOf(form);
        NightSky.Build(root);
        // Weaker than the shared backdrop colour, at alpha 0.35 against 0.62, so the sky stays
        // visible around the card.
        FormBuilder.Backdrop(root, new Vector4(0.04f, 0.03f, 0.12f, 0.35f));
        var panel = FormBuilder.Panel(root, "Panel", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, -24f), PanelSize)).Rect;
        FormBuilder.Picture(panel, "Shield", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(120f)), FormSprites.Chrome(FormStyle.PrivacyIcon));

        FormBuilder.Text(panel, "Title", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(-80f, 56f)), "用户协议与隐私政策", FormStyle.TitleSize, FormStyle.Ink);
        // On the 800x720 card this gives 688x400, moved down 10. The text runs from 170 below the
        // top, 18 under the title, to 150 above the bottom, 10 over the button strip, whose top is
        // at 44 + 96 = 140. Resizing any of these means checking the other two.
        form._ContentText = FormBuilder.Text(panel, "Content", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, -10f), new Vector2(-112f, -320f)), Policy, 26f, FormStyle.SoftInk, BoxAlignment.UpperLeft);
        form._ContentText.LineSpacing = 1.4f;

        var buttons = panel.CreateChild("Buttons", new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(-64f, 96f)));
        var quit = FormBuilder.Button(buttons, "BtnQuit", FormBuilder.At(FormBuilder.Centre, new Vector2(-160f, 0f), new Vector2(290f, 92f)), primary: false, "不同意", out _);
        var agree = FormBuilder.Button(buttons, "BtnAgree", FormBuilder.At(FormBuilder.Centre, new Vector2(160f, 0f), new Vector2(290f, 92f)), primary: true, "同意并继续", out _);
        // Centred in the same strip and 320 wide, it covers the 30-unit gap between the other two
        // and part of each, so it can't share the strip with them without overlapping.
        var ok = FormBuilder.Button(buttons, "BtnOk", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, new Vector2(320f, 92f)), primary: true, "我知道了", out _);
        quit.Clicked.AddListener(form.OnQuitButtonClick);
        agree.Clicked.AddListener(form.OnAgreeButtonClick);
        ok.Clicked.AddListener(form.OnOkButtonClick);
        (form._BtnQuit, form._BtnAgree, form._BtnOk) = (quit.SceneObject, agree.SceneObject, ok.SceneObject);
        return form.SceneObject;
    }
}
