using System.Numerics;
using Engine.UI;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// The picture of an ad, drawn from panels alone: a banded sky in the product's colours, a glowing
/// diamond for a moon, stars and two hills. <see cref="Animate"/> makes the stars twinkle and the
/// moon drift, so a video looks like it plays.
/// </summary>
internal sealed class HeroArt
{
    private const int SkyBands = 12;

    /// <summary>Where the ground meets the sky, as a fraction of the picture's height.</summary>
    private const float Horizon = 0.24f;

    private readonly List<(Image Star, float Phase)> _stars = [];
    private readonly UIRect[] _moon;

    private HeroArt(params UIRect[] moon)
    {
        _moon = moon;
    }

    public static HeroArt Build(UIRect parent, AdCreative creative, int seed)
    {
        // Sized to the picture, so the moon and the peaks stay inside a small card as well as a full screen.
        var k = Math.Clamp(Math.Min(parent.Size.X, parent.Size.Y) / 420f, 0.45f, 1.2f);
        for (var i = 0; i < SkyBands; i++)
        {
            var t = i / (float)(SkyBands - 1);
            var band = new RectPlacement(new Vector2(0, 1 - ((i + 1) / (float)SkyBands)), new Vector2(1, 1 - (i / (float)SkyBands)), new Vector2(0.5f), Vector2.Zero, new Vector2(0, 1));
            OverlayKit.Panel(parent, "Sky", band, OverlayKit.Mix(creative.Primary, creative.Secondary, t), blocksPointer: false);
        }

        var moonPlace = new Vector2(0.74f, 0.64f);
        var art = new HeroArt(
            Diamond(parent, "Glow", moonPlace, 116 * k, OverlayKit.WithAlpha(creative.Highlight, 0.16f)),
            Diamond(parent, "Halo", moonPlace, 86 * k, OverlayKit.WithAlpha(creative.Highlight, 0.3f)),
            Diamond(parent, "Moon", moonPlace, 60 * k, creative.Highlight));
        var random = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
            var star = Diamond(parent, "Star", new Vector2(0.04f + (0.92f * (float)random.NextDouble()), 0.5f + (0.44f * (float)random.NextDouble())), (6 + (8 * (float)random.NextDouble())) * k, creative.Highlight);
            art._stars.Add((star.SceneObject.GetComponent<Image>()!, (float)(random.NextDouble() * Math.Tau)));
        }

        var far = OverlayKit.Mix(creative.Primary, OverlayKit.Ink, 0.3f);
        Mountain(parent, "Far peak", 0.22f, 140 * k, far);
        Mountain(parent, "Far peak", 0.5f, 100 * k, far);
        Mountain(parent, "Near peak", 0.8f, 150 * k, OverlayKit.Mix(creative.Primary, OverlayKit.Ink, 0.5f));
        for (var i = 0; i < 4; i++)
        {
            // The ground darkens towards the front in bands, as the sky lightens towards the horizon.
            var band = new RectPlacement(new Vector2(0, Horizon * (3 - i) / 4f), new Vector2(1, Horizon * (4 - i) / 4f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, 1));
            OverlayKit.Panel(parent, "Ground", band, OverlayKit.Mix(creative.Primary, OverlayKit.Ink, 0.45f + (0.12f * i)), blocksPointer: false);
        }
        return art;
    }

    /// <summary>Moves the picture on to <paramref name="seconds"/> of play.</summary>
    public void Animate(float seconds)
    {
        foreach (var (star, phase) in _stars)
        {
            star.Alpha = 0.35f + (0.65f * (0.5f + (0.5f * MathF.Sin((seconds * 2.2f) + phase))));
        }

        var drift = new Vector2(-6f * seconds, 4f * MathF.Sin(seconds * 0.8f));
        foreach (var part in _moon)
        {
            part.AnchoredPosition = drift;
        }
    }

    private static UIRect Diamond(UIRect parent, string name, Vector2 anchor, float size, Vector4 color)
    {
        var image = OverlayKit.Panel(parent, name, OverlayKit.At(anchor, Vector2.Zero, new Vector2(size)), color, blocksPointer: false);
        image.Rect.Pivot = new Vector2(0.5f);
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        return image.Rect;
    }

    /// <summary>A wide diamond standing on the horizon; the ground drawn over it leaves its upper half, a peak.</summary>
    private static void Mountain(UIRect parent, string name, float x, float size, Vector4 color)
    {
        var stretch = parent.CreateChild(name, new RectPlacement(new Vector2(x, Horizon), new Vector2(x, Horizon), new Vector2(0.5f), Vector2.Zero, new Vector2(size)));
        stretch.Transform.LocalScale = new Vector3(1.7f, 1, 1);
        Diamond(stretch, "Peak", new Vector2(0.5f), size * 0.7f, color);
    }
}
