/*
 * Maps between places on a track and a slider's normalised value, without keeping state:
 * NormalizedAt reads a pointer and FillPart gives the area to cover. Both must agree on which
 * directions start from the high edge, or the fill would not end under the pointer.
 */
using System.Numerics;

namespace Engine.UI;

public static class SliderTrack
{
    /// <summary>The normalised value a pointer at <paramref name="point"/> asks for on a track covering <paramref name="track"/>.</summary>
    public static float NormalizedAt(Rect track, SliderDirection direction, Vector2 point)
    {
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var length = horizontal ? track.Width : track.Height;
        if (length <= 0f)
        {
            // No fraction exists on a track without length, and the division below needs one.
            return 0f;
        }

        // On a track from X 100 with width 200, a point at 150 gives 0.25, or 0.75 right to left;
        // points past an end count as that end.
        var fraction = Math.Clamp(horizontal ? (point.X - track.X) / length : (point.Y - track.Y) / length, 0f, 1f);
        return direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1f - fraction : fraction;
    }

    /// <summary>The part of the track the fill covers at <paramref name="normalizedValue"/>.</summary>
    public static Rect FillPart(Rect track, SliderDirection direction, float normalizedValue) => direction switch
    {
        SliderDirection.LeftToRight => FillGeometry.BarPart(track, LayoutAxis.Horizontal, fromHighEdge: false, normalizedValue),
        SliderDirection.RightToLeft => FillGeometry.BarPart(track, LayoutAxis.Horizontal, fromHighEdge: true, normalizedValue),
        SliderDirection.BottomToTop => FillGeometry.BarPart(track, LayoutAxis.Vertical, fromHighEdge: false, normalizedValue),
        _ => FillGeometry.BarPart(track, LayoutAxis.Vertical, fromHighEdge: true, normalizedValue),
    };
}
