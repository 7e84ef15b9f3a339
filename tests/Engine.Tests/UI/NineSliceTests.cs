using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class NineSliceTests
{
    [Theory]
    // A 400x100 panel from a 64x64 picture with 16-pixel borders at one pixel per unit.
    [InlineData(400f, 100f, 1f, 16f, 16f)]
    // Drawn at twice the size: the borders take half as many units.
    [InlineData(400f, 100f, 2f, 8f, 8f)]
    // Narrower than both borders: they shrink evenly and the middle column disappears.
    [InlineData(20f, 100f, 1f, 10f, 16f)]
    public void Corners_keep_their_size_and_only_the_middle_stretches(float width, float height, float pixelsPerUnit, float cornerWidth, float cornerHeight)
    {
        var sprite = new Sprite("panel.png", new Vector2(64f)) { Border = LayoutPadding.All(16f), PixelsPerUnit = pixelsPerUnit };
        Span<NineSlicePart> parts = stackalloc NineSlicePart[NineSlice.PartCount];

        var count = NineSlice.Compute(new Rect(-width / 2, -height / 2, width, height), sprite, parts);

        var lowerLeft = parts[0];
        Assert.Equal(new Rect(-width / 2, -height / 2, cornerWidth, cornerHeight), lowerLeft.Position);
        Assert.Equal(new Rect(0f, 0f, 0.25f, 0.25f), lowerLeft.Uv);
        Assert.Equal(cornerWidth * 2 < width ? 9 : 6, count);
        var area = 0f;
        foreach (var part in parts[..count])
        {
            area += part.Position.Width * part.Position.Height;
        }

        Assert.Equal(width * height, area, 0.01f);
        var upperRight = parts[count - 1];
        Assert.Equal(new Rect(0.75f, 0.75f, 0.25f, 0.25f), upperRight.Uv);
    }

    [Fact]
    public void A_border_that_does_not_fit_the_picture_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("panel.png", new Vector2(64f)) { Border = LayoutPadding.All(40f) });
    }
}
