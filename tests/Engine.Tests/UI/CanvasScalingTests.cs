/*
 * Checks how CanvasScaling turns a screen size, and for one mode a DPI, into a scale factor, and
 * how CanvasSize divides the screen by that factor. The settings are plain values, so the tests
 * need no fixture or scene.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasScalingTests
{
    private static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>
    /// A 960 by 1080 screen has ratios 0.5 and 1 to the reference. Match 0 takes the width's, match
    /// 1 the height's, ShowAll the smaller and FillScreen the larger. At 960 by 2160 the ratios are
    /// 0.5 and 2, and an even blend gives 1: a geometric mean, where an arithmetic one would give
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData(ReferenceFit.BlendWidthAndHeight, 0f, 960f, 1080f, 0.5f)]
    [InlineData(ReferenceFit.BlendWidthAndHeight, 1f, 960f, 1080f, 1f)]
    [InlineData(ReferenceFit.BlendWidthAndHeight, 0.5f, 960f, 2160f, 1f)]
    [InlineData(ReferenceFit.BlendWidthAndHeight, 0.5f, 3840f, 2160f, 2f)]
    [InlineData(ReferenceFit.ShowAll, 0f, 960f, 1080f, 0.5f)]
    [InlineData(ReferenceFit.FillScreen, 0f, 960f, 1080f, 1f)]
    public void Scale_with_screen_size_follows_the_match(ReferenceFit mode, float match, float width, float height, float expected)
    {
        var scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference, Fit = mode, Match = match };

        Assert.Equal(expected, scaling.ComputeScaleFactor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void A_matched_canvas_keeps_the_reference_length_on_the_matched_axis()
    {
        var byHeight = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference, Match = 1f };

        var size = byHeight.CanvasSize(new Vector2(1170f, 2532f));

        Assert.Equal(1080f, size.Y, 3);
        Assert.Equal(1170f * 1080f / 2532f, size.X, 3);
    }

    /// <summary>
    /// PhysicalSize takes 96 DPI as factor 1, so 192 gives 2. A factor or DPI of zero yields 1.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.FixedFactor, 2f, 0f, 2f)]
    [InlineData(CanvasScaleMode.FixedFactor, 0f, 0f, 1f)]
    [InlineData(CanvasScaleMode.PhysicalSize, 1f, 192f, 2f)]
    [InlineData(CanvasScaleMode.PhysicalSize, 1f, 0f, 1f)]
    public void Fixed_modes_use_their_factor_and_degenerate_values_fall_back_to_one(CanvasScaleMode mode, float factor, float dpi, float expected)
    {
        var scaling = new CanvasScaling { Mode = mode, ScaleFactor = factor };

        Assert.Equal(expected, scaling.ComputeScaleFactor(new Vector2(800f, 600f), dpi), 4);
    }

    [Fact]
    public void A_zero_sized_screen_does_not_break_screen_size_scaling()
    {
        var scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference };

        Assert.Equal(1f, scaling.ComputeScaleFactor(Vector2.Zero));
    }
}
