/*
 * Checks ImageSizing.PreserveAspect, which fits a sprite's proportions inside a rectangle and uses
 * the pivot to share out the space left over.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageSizingTests
{
    /// <summary>
    /// A 16 by 32 sprite at height 100 is 50 wide, which leaves 150 free, and pivot X times 150 is
    /// the offset. Pivot Y changes nothing, as no height is left over.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 75f, 0f, 50f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 50f, 100f)]
    [InlineData(1f, 1f, 150f, 0f, 50f, 100f)]
    public void A_tall_sprite_in_a_wide_rectangle_keeps_its_shape_and_slides_with_the_pivot(float pivotX, float pivotY, float x, float y, float width, float height)
    {
        var fitted = ImageSizing.PreserveAspect(new Rect(0f, 0f, 200f, 100f), new Vector2(16f, 32f), new Vector2(pivotX, pivotY));

        Assert.Equal(new Rect(x, y, width, height), fitted);
    }

    [Fact]
    public void A_wide_sprite_fills_the_width_and_a_sizeless_one_the_whole_rectangle()
    {
        var rect = new Rect(0f, 0f, 100f, 100f);

        Assert.Equal(new Rect(0f, 25f, 100f, 50f), ImageSizing.PreserveAspect(rect, new Vector2(64f, 32f), new Vector2(0.5f)));
        // A zero size has no ratio to keep, so the rectangle comes back unchanged.
        Assert.Equal(rect, ImageSizing.PreserveAspect(rect, Vector2.Zero, new Vector2(0.5f)));
    }
}
