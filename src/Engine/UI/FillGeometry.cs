using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Which part of an image's rectangle a fill amount shows. The visible part comes out as a
/// triangle fan (triangles 0-1-2, 0-2-3, ...): drawing and texturing it needs nothing else, since
/// texture coordinates follow from a point's position inside the rectangle.
/// </summary>
public static class FillGeometry
{
    /// <summary>
    /// Replaces the contents of <paramref name="fan"/> with the visible part. An amount of 0 (or
    /// less, or not a number) leaves the fan empty; 1 or more gives the whole rectangle.
    /// </summary>
    public static void Compute(Rect rect, FillMode method, FillStart origin, bool clockwise, float amount, List<Vector2> fan)
    {
        fan.Clear();
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (method == FillMode.Radial && amount < 1f)
        {
            AddRadial(rect, origin, clockwise, amount, fan);
            return;
        }

        var visible = method switch
        {
            FillMode.Horizontal => BarPart(rect, LayoutAxis.Horizontal, origin == FillStart.Right, amount),
            FillMode.Vertical => BarPart(rect, LayoutAxis.Vertical, origin == FillStart.Top, amount),
            _ => rect,
        };
        fan.Add(visible.Min);
        fan.Add(new Vector2(visible.XMax, visible.Y));
        fan.Add(visible.Max);
        fan.Add(new Vector2(visible.X, visible.YMax));
    }

    /// <summary>The visible strip of a horizontal or vertical fill.</summary>
    public static Rect BarPart(Rect rect, LayoutAxis axis, bool fromHighEdge, float amount)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (axis == LayoutAxis.Horizontal)
        {
            var width = rect.Width * amount;
            return rect with { X = fromHighEdge ? rect.XMax - width : rect.X, Width = width };
        }

        var height = rect.Height * amount;
        return rect with { Y = fromHighEdge ? rect.YMax - height : rect.Y, Height = height };
    }

    private static void AddRadial(Rect rect, FillStart origin, bool clockwise, float amount, List<Vector2> fan)
    {
        var center = rect.Center;
        var startAngle = origin switch
        {
            FillStart.Right => 0f,
            FillStart.Top => MathF.PI / 2f,
            FillStart.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        fan.Add(center);
        fan.Add(EdgePoint(rect, startAngle));

        // The corners crossed by the sweep keep the outline on the rectangle's border; they come
        // in the order the sweep meets them, at the angles at which they lie seen from the centre.
        Span<float> cornerSweeps = stackalloc float[4];
        Span<Vector2> cornerPoints = stackalloc Vector2[4];
        var corners = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Max, new(rect.X, rect.YMax), rect.Min, new(rect.XMax, rect.Y)])
        {
            var offset = corner - center;
            var along = WrapPositive((MathF.Atan2(offset.Y, offset.X) - startAngle) * direction);
            if (along > 0f && along < sweep)
            {
                cornerSweeps[corners] = along;
                cornerPoints[corners++] = corner;
            }
        }

        cornerSweeps[..corners].Sort(cornerPoints[..corners]);
        foreach (var corner in cornerPoints[..corners])
        {
            fan.Add(corner);
        }

        fan.Add(EdgePoint(rect, startAngle + (sweep * direction)));
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var half = rect.Size * 0.5f;
        var ray = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var scaleX = MathF.Abs(ray.X) > 1e-6f ? half.X / MathF.Abs(ray.X) : float.PositiveInfinity;
        var scaleY = MathF.Abs(ray.Y) > 1e-6f ? half.Y / MathF.Abs(ray.Y) : float.PositiveInfinity;
        var point = rect.Center + (ray * MathF.Min(scaleX, scaleY));
        return Vector2.Clamp(point, rect.Min, rect.Max);
    }

    private static float WrapPositive(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }
}
