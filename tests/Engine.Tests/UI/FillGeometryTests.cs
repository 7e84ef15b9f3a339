/*
 * Checks FillGeometry.Compute, which writes the visible part of a partly filled rectangle into a
 * list the caller supplies, as the outline of a polygon. Linear fills give a rectangle of four
 * corners; partial radial fills give a fan that starts at the centre. The radial tests judge the
 * outline by its area and centroid, and one checks it point by point.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class FillGeometryTests
{
    private static readonly Rect Bar = new(10f, 20f, 200f, 40f);

    /// <summary>
    /// A quarter of the width of 200 is 50, and from the right that strip starts at 210 - 50 = 160.
    /// An amount of 7 is held to 1, and a full radial fill gives the plain four corners without a
    /// centre point.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, FillStart.Left, 0.25f, 10f, 20f, 50f, 40f)]
    [InlineData(FillMode.Horizontal, FillStart.Right, 0.25f, 160f, 20f, 50f, 40f)]
    [InlineData(FillMode.Vertical, FillStart.Bottom, 0.5f, 10f, 20f, 200f, 20f)]
    [InlineData(FillMode.Vertical, FillStart.Top, 0.5f, 10f, 40f, 200f, 20f)]
    [InlineData(FillMode.Horizontal, FillStart.Left, 7f, 10f, 20f, 200f, 40f)]
    [InlineData(FillMode.Radial, FillStart.Top, 1f, 10f, 20f, 200f, 40f)]
    public void Bars_show_the_strip_from_their_origin(FillMode method, FillStart origin, float amount, float x, float y, float width, float height)
    {
        var fan = new List<Vector2>();

        FillGeometry.Compute(Bar, method, origin, clockwise: true, amount, fan);

        var visible = new Rect(x, y, width, height);
        Assert.Equal([visible.Min, new(visible.XMax, visible.Y), visible.Max, new(visible.X, visible.YMax)], fan);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nothing_is_visible_at_or_below_zero(float amount)
    {
        // The list starts with a point in it, so the empty result also proves that Compute clears
        // what an earlier call left behind.
        var fan = new List<Vector2> { Vector2.One };

        FillGeometry.Compute(Bar, FillMode.Radial, FillStart.Bottom, clockwise: false, amount, fan);

        Assert.Empty(fan);
    }

    [Theory]
    [InlineData(FillStart.Top, true, 0.25f, 1f, 1f)]
    [InlineData(FillStart.Top, false, 0.25f, -1f, 1f)]
    [InlineData(FillStart.Bottom, true, 0.25f, -1f, -1f)]
    [InlineData(FillStart.Right, false, 0.25f, 1f, 1f)]
    [InlineData(FillStart.Top, true, 0.5f, 1f, 0f)]
    [InlineData(FillStart.Left, true, 0.5f, 0f, 1f)]
    [InlineData(FillStart.Top, true, 0.75f, 1f / 3f, -1f / 3f)]
    public void A_radial_sweep_covers_its_share_on_the_side_it_turns_to(FillStart origin, bool clockwise, float amount, float sideX, float sideY)
    {
        var fan = new List<Vector2>();

        FillGeometry.Compute(Bar, FillMode.Radial, origin, clockwise, amount, fan);

        // Whole quarters of a rectangle are whole quadrants, whatever its aspect; the centroid
        // says which side of the centre the sweep went to.
        var (area, centroid) = AreaAndCentroid(fan);
        Assert.Equal(Bar.Width * Bar.Height * amount, area, 1);
        // One quadrant's centroid lies a quarter of the size from the centre, which this scales to
        // 1 on each axis. Three quadrants average out: x is (1 + 1 - 1) / 3 and y is (1 - 1 - 1) /
        // 3.
        var side = (centroid - Bar.Center) / (Bar.Size * 0.25f);
        Assert.Equal(sideX, side.X, 3);
        Assert.Equal(sideY, side.Y, 3);
        Assert.All(fan, point => Assert.True(Bar.Contains(point), $"{point} outside"));
    }

    [Fact]
    public void A_radial_fan_stays_on_the_border_between_its_start_and_end()
    {
        var square = new Rect(0f, 0f, 10f, 10f);
        var fan = new List<Vector2>();

        FillGeometry.Compute(square, FillMode.Radial, FillStart.Top, clockwise: true, 0.6f, fan);

        // Centre, the top middle, the two right corners, then where 216 degrees meet the bottom edge.
        Assert.Equal(5, fan.Count);
        Assert.Equal(new Vector2(5f, 5f), fan[0]);
        Assert.Equal(new Vector2(5f, 10f), fan[1]);
        Assert.Equal(new Vector2(10f, 10f), fan[2]);
        Assert.Equal(new Vector2(10f, 0f), fan[3]);
        // 0.6 of a turn is 216 degrees, 36 past straight down and so 54 from the horizontal. The
        // ray drops 5 and moves 5 / tan 54°, about 3.63, to the left, ending near x 1.37.
        Assert.Equal(5f - (5f / MathF.Tan(54f * MathF.PI / 180f)), fan[4].X, 4);
        Assert.Equal(0f, fan[4].Y, 4);
    }

    /// <summary>
    /// Uses the shoelace sum over the polygon's edges. The polygon must enclose some area, or the
    /// centroid divides by zero.
    /// </summary>
    private static (float Area, Vector2 Centroid) AreaAndCentroid(List<Vector2> polygon)
    {
        var doubled = 0f;
        var weighted = Vector2.Zero;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            // The modulo joins the last point to the first, which closes the outline.
            var b = polygon[(i + 1) % polygon.Count];
            var cross = (a.X * b.Y) - (b.X * a.Y);
            doubled += cross;
            weighted += (a + b) * cross;
        }

        // A clockwise outline makes the sum negative. The area drops the sign, but the centroid
        // must keep it, because it cancels against the same sign in the weighted sum.
        return (MathF.Abs(doubled) / 2f, weighted / (3f * doubled));
    }
}
