using System.Numerics;
using Engine.UI;

namespace DesktopHost.Android.Overlay;

/// <summary>The few building blocks every host overlay is made of: panels, texts, buttons and placements.</summary>
internal static class OverlayKit
{
    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Ink = new(0.13f, 0.14f, 0.17f, 1);
    public static readonly Vector4 SoftInk = new(0.42f, 0.44f, 0.5f, 1);
    public static readonly Vector4 Scrim = new(0, 0, 0, 0.62f);
    public static readonly Vector4 Accent = new(1f, 0.45f, 0.16f, 1);
    public static readonly Vector4 Reward = new(1f, 0.76f, 0.18f, 1);
    public static readonly Vector4 ChipDark = new(0.04f, 0.05f, 0.08f, 0.72f);
    public static readonly Vector4 Paper = new(0.97f, 0.97f, 0.98f, 1);

    /// <summary>Anchored and pivoted at the same point of the parent (0..1 on each axis), moved by <paramref name="offset"/>.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, anchor, offset, size);

    /// <summary>Covers the parent less the given margins.</summary>
    public static RectPlacement Inset(float left, float bottom, float right, float top) =>
        RectPlacement.Stretched.WithCornerOffsets(new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>A strip along the bottom (y 0) or top (y 1) edge, as wide as the parent.</summary>
    public static RectPlacement Strip(float edge, float height, float offset = 0) =>
        new(new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge), new Vector2(0, edge == 0 ? offset : -offset), new Vector2(0, height));

    public static Image Panel(UIRect parent, string name, RectPlacement placement, Vector4 color, bool blocksPointer = true)
    {
        var image = parent.CreateChild(name, placement).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>A panel with a one-unit darker edge, which reads as a card instead of a flat box.</summary>
    public static Image Card(UIRect parent, string name, RectPlacement placement, Vector4 color, Vector4 edge)
    {
        var border = Panel(parent, name + " edge", placement, edge);
        return Panel(border.Rect, name, Inset(2, 2, 2, 2), color);
    }

    public static Label Text(UIRect parent, string name, RectPlacement placement, string text, float size, Vector4 color, BoxAlignment alignment = BoxAlignment.MiddleLeft)
    {
        var label = parent.CreateChild(name, placement).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, size, color, alignment);
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(UIRect parent, string name, RectPlacement placement, Vector4 face, string caption, float size, Vector4 captionColor, Action onClick)
    {
        var image = Panel(parent, name, placement, face);
        var button = image.SceneObject.AddComponent<Button>();
        button.TintedGraphic = image;
        button.Clicked.AddListener(onClick);
        Text(image.Rect, "Caption", RectPlacement.Stretched, caption, size, captionColor, BoxAlignment.MiddleCenter);
        return button;
    }

    /// <summary>The small "广告" tag every ad carries.</summary>
    public static void AdTag(UIRect parent, Vector2 anchor, Vector2 offset) =>
        Text(Panel(parent, "Ad tag", At(anchor, offset, new Vector2(52, 26)), ChipDark, blocksPointer: false).Rect, "Text", RectPlacement.Stretched, "广告", 16, White, BoxAlignment.MiddleCenter);

    /// <summary>The small print that names the request: kind, sub-kind, strategy, clickable.</summary>
    public static Label SmallPrint(UIRect parent, AdDescription ad, Vector2 anchor, Vector2 offset, float width, Vector4 color) =>
        Text(parent, "Small print", At(anchor, offset, new Vector2(width, 20)), ad.ToString(), 14, color, AlignmentFor(anchor));

    public static Vector4 WithAlpha(Vector4 color, float alpha) => new(color.X, color.Y, color.Z, alpha);

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, t) with { W = 1 };

    private static BoxAlignment AlignmentFor(Vector2 anchor) => anchor.X switch
    {
        < 0.25f => BoxAlignment.MiddleLeft,
        > 0.75f => BoxAlignment.MiddleRight,
        _ => BoxAlignment.MiddleCenter,
    };
}
