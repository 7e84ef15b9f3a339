using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// A box whose edges run along the world axes, given by its centre and its full size. A size of zero
/// is a single point, which still counts when boxes are joined.
/// </summary>
public readonly record struct AxisAlignedBox(Vector3 Center, Vector3 Size)
{
    public static AxisAlignedBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Min => Center - (Size * 0.5f);

    public Vector3 Max => Center + (Size * 0.5f);

    public AxisAlignedBox Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public AxisAlignedBox Including(AxisAlignedBox other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The smallest axis-aligned box around this box after <paramref name="placement"/> moved, turned
    /// and scaled it; a turned box therefore grows.
    /// </summary>
    public AxisAlignedBox Transformed(Matrix4x4 placement)
    {
        var (min, max) = (Min, Max);
        var first = Vector3.Transform(min, placement);
        var (low, high) = (first, first);
        for (var corner = 1; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            var world = Vector3.Transform(local, placement);
            low = Vector3.Min(low, world);
            high = Vector3.Max(high, world);
        }

        return FromMinMax(low, high);
    }

    public override string ToString() => FormattableString.Invariant($"(centre {Center}, size {Size})");
}
