using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The health notice: the night sky, the age badge in a corner, the advice on a glass card, the registration lines below.</summary>
public static class HealthFormTemplate
{
    public const string AssetName = "HealthForm";

    public const string Advice = "抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。";

    public static SceneObject Build()
    {
        var form = FormBuilder.Root<HealthForm>(AssetName);
        var root = FormBuilder.RectOf(form);
        form.m_BgImage = NightSky.Build(root);

        // Authored see-through: the badge shows only once its picture has loaded.
        form.m_AgeImage = FormBuilder.Picture(root, "AgeBadge", new RectPlacement(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -32f), new Vector2(150f, 190f)), null, new Vector4(1f, 1f, 1f, 0f));

        var card = FormBuilder.Panel(root, "AdviceCard", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, 20f), new Vector2(760f, 420f)));
        card.Color = new Vector4(1f, 1f, 1f, 0.16f);
        FormBuilder.Text(card.Rect, "Title", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(-80f, 60f)), "健康游戏忠告", FormStyle.TitleSize, FormStyle.Moonlight);
        // With anchors on opposite corners the size is a difference from the card: 760x420 becomes
        // 660x250. Moved down 30, the text starts 115 units below the card's top, just clear of
        // the title, which ends at 52 + 60 = 112.
        form._ContentInfoText = FormBuilder.Text(card.Rect, "Advice", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, -30f), new Vector2(-100f, -170f)), Advice, 32f, FormStyle.NightText);
        form._ContentInfoText.LineSpacing = 1.45f;

        // Created empty and kept in a field, so the text can be set after the build.
        form._CopyrightInfoText = FormBuilder.Text(root, "Copyright", new RectPlacement(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(-80f, 76f)), "", FormStyle.SmallSize, FormStyle.NightText);
        form._CopyrightInfoText.LineSpacing = 1.3f;
        return form.SceneObject;
    }
}
