using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips everything under its object to its rectangle on screen: graphics outside it are neither
/// drawn nor hit there. Clips inside clips narrow each other.
/// </summary>
public sealed class RectClip : Behaviour
{
    /// <summary>The screen rectangle <paramref name="graphic"/> is clipped to, or null when no live clip lies above it.</summary>
    public static Rect? ClipFor(UIGraphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        Rect? clip = null;
        for (var t = graphic.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectClip>() is { IsLive: true } rectClip && rectClip.SceneObject.GetComponent<UIRect>() is { } rect)
            {
                var bounds = rect.WorldBounds;
                clip = clip is { } inner ? Intersect(inner, bounds) : bounds;
            }
        }

        return clip;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = System.Numerics.Vector2.Max(a.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
