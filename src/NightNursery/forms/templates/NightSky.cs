using System.Numerics;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The bedtime sky behind the full-screen forms: a gradient stretched over any window, with the moon,
/// stars and clouds anchored to its edges so they keep their shape in portrait and landscape alike.
/// </summary>
public static class NightSky
{
    private static readonly (Vector2 Anchor, Vector2 Offset, float Size, float Alpha)[] Stars =
    [
        (new Vector2(0.08f, 0.86f), Vector2.Zero, 34f, 0.9f),
        (new Vector2(0.22f, 0.95f), Vector2.Zero, 22f, 0.7f),
        (new Vector2(0.36f, 0.80f), Vector2.Zero, 18f, 0.6f),
        (new Vector2(0.62f, 0.93f), Vector2.Zero, 26f, 0.8f),
        (new Vector2(0.92f, 0.70f), Vector2.Zero, 20f, 0.6f),
        (new Vector2(0.05f, 0.52f), Vector2.Zero, 16f, 0.5f),
        (new Vector2(0.95f, 0.40f), Vector2.Zero, 28f, 0.8f),
        (new Vector2(0.14f, 0.24f), Vector2.Zero, 20f, 0.6f),
        (new Vector2(0.50f, 0.98f), Vector2.Zero, 14f, 0.5f),
        (new Vector2(0.80f, 0.16f), Vector2.Zero, 18f, 0.5f),
    ];

    /// <summary>Adds the sky to <paramref name="parent"/> and returns the stretched background image.</summary>
    public static Image Build(UIRect parent)
    {
        var background = parent.CreateChild("Background", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        background.Sprite = FormSprites.Chrome(FormStyle.NightBackground);
        background.Color = background.Sprite is null ? new Vector4(0.12f, 0.09f, 0.3f, 1f) : Vector4.One;

        var decor = background.Rect.CreateChild("Decor", RectPlacement.Stretched);
        var star = FormSprites.Chrome(FormStyle.Star);
        foreach (var (anchor, offset, size, alpha) in Stars)
        {
            FormBuilder.Picture(decor, "Star", FormBuilder.At(anchor, offset, new Vector2(size)), star, new Vector4(1f, 1f, 1f, alpha));
        }

        FormBuilder.Picture(decor, "Moon", FormBuilder.At(new Vector2(0.86f, 0.88f), Vector2.Zero, new Vector2(200f)), FormSprites.Chrome(FormStyle.Moon));
        var cloud = FormSprites.Chrome(FormStyle.Cloud);
        FormBuilder.Picture(decor, "Cloud", FormBuilder.At(new Vector2(0.12f, 0.08f), Vector2.Zero, new Vector2(420f, 164f)), cloud);
        FormBuilder.Picture(decor, "Cloud", FormBuilder.At(new Vector2(0.9f, 0.14f), Vector2.Zero, new Vector2(360f, 140f)), cloud);
        return background;
    }
}
