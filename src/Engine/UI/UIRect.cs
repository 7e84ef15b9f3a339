using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element: where it sits in its parent's rectangle (see <see cref="RectPlacement"/>).
/// The element's transform follows it: its local position is the pivot's place in the parent's rectangle, so
/// rotation and scale turn and grow the rectangle about its pivot, and code that moves the transform moves
/// the anchored position with it. A rectangle whose parent object has none is a root: it takes its size and
/// ignores its anchors, and its transform is left where the game (or a screen canvas) puts it.
/// </summary>
public sealed class UIRect : Component
{
    private RectPlacement _placement = RectPlacement.Default;

    [RuntimeState]
    private Vector3 _writtenPosition;

    [RuntimeState]
    private bool _positionWritten;

    /// <summary>The whole placement at once (anchors, pivot, anchored position, size offset).</summary>
    public RectPlacement Placement
    {
        get
        {
            AdoptTransformMove();
            return _placement;
        }

        set
        {
            if (!Refusals.Accept(IsFinite(value), value, nameof(Placement)))
            {
                return;
            }

            AdoptTransformMove();
            _placement = value;
            if (Parent is { } parent)
            {
                Apply(parent.Rect);
            }
        }
    }

    public Vector2 AnchorMin
    {
        get => Placement.AnchorMin;
        set => Placement = Placement with { AnchorMin = value };
    }

    public Vector2 AnchorMax
    {
        get => Placement.AnchorMax;
        set => Placement = Placement with { AnchorMax = value };
    }

    public Vector2 Pivot
    {
        get => Placement.Pivot;
        set => Placement = Placement with { Pivot = value };
    }

    public Vector2 AnchoredPosition
    {
        get => Placement.AnchoredPosition;
        set => Placement = Placement with { AnchoredPosition = value };
    }

    /// <summary>How much larger the rectangle is than the span between its anchors; its size when they meet.</summary>
    public Vector2 SizeOffset
    {
        get => Placement.SizeOffset;
        set => Placement = Placement with { SizeOffset = value };
    }

    /// <summary>The lower-left corner measured from the lower-left anchor point.</summary>
    public Vector2 LowerLeftOffset
    {
        get => Placement.LowerLeftOffset;
        set => Placement = Placement.WithCornerOffsets(value, Placement.UpperRightOffset);
    }

    /// <summary>The upper-right corner measured from the upper-right anchor point.</summary>
    public Vector2 UpperRightOffset
    {
        get => Placement.UpperRightOffset;
        set => Placement = Placement.WithCornerOffsets(Placement.LowerLeftOffset, value);
    }

    /// <summary>The rectangle of the parent object, or null for a root.</summary>
    public UIRect? Parent => Transform.Parent?.SceneObject.GetComponent<UIRect>();

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Parent is { } parent ? LocalRectIn(parent.Rect, _placement) : RootRect();

    public Vector2 Size => Rect.Size;

    /// <summary>The nearest canvas at or above this element, enabled or not.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>The rectangle as the last layout pass placed it: what was drawn and what the pointer hits.</summary>
    internal Rect LaidOutRect { get; private set; }

    internal UIGraphic? Graphic { get; set; }

    internal LayoutGroup? LayoutGroup { get; set; }

    internal LayoutElement? LayoutElement { get; set; }

    internal Canvas? OwnCanvas { get; set; }

    /// <summary>Gives the rectangle this size, whatever its anchors, by changing its size offset.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Parent?.Size ?? Vector2.Zero;
        Placement = Placement.WithSize(LayoutAxis.Horizontal, size.X, parentSize).WithSize(LayoutAxis.Vertical, size.Y, parentSize);
    }

    /// <summary>Makes a child object with a rectangle (centred, 100 by 100 unless placed otherwise).</summary>
    public UIRect CreateChild(string name, RectPlacement? placement = null)
    {
        var child = new SceneObject(Runtime, name);
        child.Transform.SetParent(Transform, keepWorldPlacement: false);
        var rect = child.AddComponent<UIRect>();
        if (placement is { } given)
        {
            rect.Placement = given;
        }

        return rect;
    }

    /// <summary>The corners in world space (screen pixels, Y up, for a screen canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public void CopyWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        }

        var rect = Rect;
        var toWorld = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), toWorld);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), toWorld);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), toWorld);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), toWorld);
    }

    /// <summary>The upright box around the world corners, seen from the front (X and Y only).</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            CopyWorldCorners(corners);
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            foreach (var corner in corners)
            {
                min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
                max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
            }

            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point in the plane of the element (a screen point, for a screen canvas) lies on the laid-out rectangle.</summary>
    internal bool ContainsWorldPoint(Vector2 point)
    {
        var local = Transform.InverseTransformPoint(new Vector3(point, 0f));
        return LaidOutRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Lays the rectangle out in its parent's rectangle: moves the transform to the pivot and remembers the result.</summary>
    internal Rect Apply(Rect parentRect)
    {
        AdoptTransformMove();
        var pivotPosition = _placement.PivotPosition(parentRect);
        var current = Transform.LocalPosition;
        var target = new Vector3(pivotPosition, current.Z);
        if (current != target)
        {
            Transform.LocalPosition = target;
        }

        _writtenPosition = target;
        _positionWritten = true;
        LaidOutRect = LocalRectIn(parentRect, _placement);
        return LaidOutRect;
    }

    /// <summary>Lays out a root: its size only, since nothing above it has a rectangle.</summary>
    internal Rect ApplyAsRoot()
    {
        _positionWritten = false;
        LaidOutRect = RootRect();
        return LaidOutRect;
    }

    /// <summary>The size this rectangle takes inside a parent rectangle of that size.</summary>
    internal Vector2 SizeIn(Rect parentRect) => _placement.Resolve(parentRect).Size;

    /// <summary>Sets the placement during a layout pass, which applies it to the transform itself.</summary>
    internal void PlaceByLayout(RectPlacement placement)
    {
        AdoptTransformMove();
        _placement = placement;
    }

    private static Rect LocalRectIn(Rect parentRect, RectPlacement placement) =>
        placement.Resolve(parentRect).Offset(-placement.PivotPosition(parentRect));

    private static bool IsFinite(RectPlacement placement) =>
        RefusalWarnings.IsFinite(placement.AnchorMin) && RefusalWarnings.IsFinite(placement.AnchorMax) && RefusalWarnings.IsFinite(placement.Pivot)
        && RefusalWarnings.IsFinite(placement.AnchoredPosition) && RefusalWarnings.IsFinite(placement.SizeOffset);

    private Rect RootRect()
    {
        var size = _placement.SizeOffset;
        return new Rect(-size.X * _placement.Pivot.X, -size.Y * _placement.Pivot.Y, size.X, size.Y);
    }

    /// <summary>Code moved the transform since the last layout: the anchored position moves by as much.</summary>
    private void AdoptTransformMove()
    {
        if (!_positionWritten)
        {
            return;
        }

        var now = Transform.LocalPosition;
        if (now == _writtenPosition)
        {
            return;
        }

        var moved = now - _writtenPosition;
        _placement = _placement with { AnchoredPosition = _placement.AnchoredPosition + new Vector2(moved.X, moved.Y) };
        _writtenPosition = now;
    }
}
