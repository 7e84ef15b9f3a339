using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a rectangle sits inside its parent's rectangle. The anchors are fractions of the parent
/// (0,0 lower-left, 1,1 upper-right); when they differ on an axis the rectangle stretches with the
/// parent on that axis. <see cref="AnchoredPosition"/> moves the pivot away from the point the
/// pivot would take between the anchors, and <see cref="SizeOffset"/> is how much larger the
/// rectangle is than the span between its anchors (its whole size when the anchors meet).
/// </summary>
public readonly record struct RectPlacement(
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 AnchoredPosition,
    Vector2 SizeOffset)
{
    /// <summary>A 100 by 100 rectangle centred in its parent.</summary>
    public static RectPlacement Default => new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f));

    /// <summary>Covers the parent exactly, whatever its size.</summary>
    public static RectPlacement Stretched => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Lower-left corner of the rectangle measured from the lower-left anchor point.</summary>
    public Vector2 LowerLeftOffset => AnchoredPosition - (SizeOffset * Pivot);

    /// <summary>Upper-right corner of the rectangle measured from the upper-right anchor point.</summary>
    public Vector2 UpperRightOffset => AnchoredPosition + (SizeOffset * (Vector2.One - Pivot));

    /// <summary>The rectangle inside <paramref name="parent"/>, in the parent's space.</summary>
    public Rect Resolve(Rect parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        return Rect.FromMinMax(anchorLow + LowerLeftOffset, anchorHigh + UpperRightOffset);
    }

    /// <summary>Where the pivot lands inside <paramref name="parent"/>: the origin of the rectangle's own space.</summary>
    public Vector2 PivotPosition(Rect parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        return anchorLow + ((anchorHigh - anchorLow) * Pivot) + AnchoredPosition;
    }

    /// <summary>The same rectangle described by its two corner offsets instead of position and size.</summary>
    public RectPlacement WithCornerOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var sizeOffset = offsetMax - offsetMin;
        return this with { SizeOffset = sizeOffset, AnchoredPosition = offsetMin + (sizeOffset * Pivot) };
    }

    /// <summary>Gives the rectangle <paramref name="size"/> on one axis, keeping its anchors and pivot.</summary>
    public RectPlacement WithSize(LayoutAxis axis, float size, Vector2 parentSize)
    {
        var index = (int)axis;
        var span = (AnchorMax[index] - AnchorMin[index]) * parentSize[index];
        var sizeOffset = SizeOffset;
        sizeOffset[index] = size - span;
        return this with { SizeOffset = sizeOffset };
    }

    /// <summary>
    /// Pins the rectangle on one axis to a place measured from the parent's low edge (left or
    /// bottom), so the result does not depend on the anchors it had before.
    /// </summary>
    public RectPlacement WithEdgePlacement(LayoutAxis axis, float distanceFromLowEdge, float size)
    {
        var index = (int)axis;
        var anchorMin = AnchorMin;
        var anchorMax = AnchorMax;
        var anchoredPosition = AnchoredPosition;
        var sizeOffset = SizeOffset;
        anchorMin[index] = 0f;
        anchorMax[index] = 0f;
        sizeOffset[index] = size;
        anchoredPosition[index] = distanceFromLowEdge + (size * Pivot[index]);
        return new RectPlacement(anchorMin, anchorMax, Pivot, anchoredPosition, sizeOffset);
    }
}
