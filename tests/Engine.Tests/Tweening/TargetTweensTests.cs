/*
 * Runs alpha, fill and colour tweens in the headless loop against small stand-alone targets.
 * Picture is a component, so its tweens are linked to its scene object and end with it; Swatch is
 * a plain object without such a link.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TargetTweensTests
{
    [Fact]
    public void Alpha_colour_and_fill_targets_tween_in_the_loop_and_a_component_target_dies_with_its_object()
    {
        using var engine = new HeadlessRunner();
        var panel = new SceneObject("panel");
        var image = panel.AddComponent<Picture>();
        var swatch = new Swatch();
        var alpha = image.TweenAlpha(0f, 0.5f);
        image.TweenFill(1f, 1f);
        swatch.TweenColor(new Vector4(1f, 0f, 0f, 1f), 1f);

        engine.Step(15);
        // 15 frames make 0.25 s: half of the alpha tween from 1 to 0, a quarter of the fill.
        Assert.Equal((0.5f, 0.25f), (image.Alpha, image.FillAmount));
        Assert.Equal(new Vector4(0.25f, 0f, 0f, 0.25f), swatch.Color);

        panel.Destroy();
        engine.Step(2);
        // Only the swatch's tween is left.
        Assert.Equal(1, Tweens.Current.Count);
        Assert.Same(panel, alpha.LinkedObject);
    }

    private sealed class Picture : Component, IAlphaTarget, IFillTarget
    {
        public float Alpha { get; set; } = 1f;

        public float FillAmount { get; set; }
    }

    private sealed class Swatch : IColorTarget
    {
        public Vector4 Color { get; set; }
    }
}
