/*
 * Checks what graphics compute for drawing: the final colour under nested CanvasGroups, the shape
 * of an Image, and the layout of a Label. Results are read straight from the components after a
 * property changes, and only the tweens need the runner to advance time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class GraphicTests
{
    [Fact]
    public void Group_alphas_multiply_down_the_tree_until_a_group_ignores_its_parents()
    {
        using var ui = new UiFixture();
        var canvas = UiFixture.CreateCanvas("Hud");
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UiFixture.AddImage(canvas.Rect, "Panel", RectPlacement.Stretched);
        var panelGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        panelGroup.Alpha = 0.5f;
        var icon = UiFixture.AddImage(panel.Rect, "Icon", RectPlacement.Default);
        icon.Color = new Vector4(1f, 0f, 0f, 0.8f);

        // 0.8 of its own times 0.5 from each of the two groups.
        Assert.Equal(0.2f, icon.DrawColor.W, 5);
        panelGroup.IgnoresOuterGroups = true;
        Assert.Equal(0.4f, icon.DrawColor.W, 5);
        // The same 0.4 by another route: a disabled group loses its alpha and its
        // IgnoresOuterGroups together, so the canvas's 0.5 applies again.
        panelGroup.Enabled = false;
        Assert.Equal(0.4f, icon.DrawColor.W, 5);

        panelGroup.Enabled = true;
        panelGroup.TweenAlpha(0f, 0.2f);
        icon.TweenFill(0.25f, 0.2f);
        // Longer than both tweens' 0.2 seconds, so both must have stopped exactly on their
        // targets.
        ui.Runner.StepSeconds(0.25);
        Assert.Equal(0f, icon.DrawColor.W);
        Assert.Equal(0.25f, icon.FillAmount);
    }

    [Fact]
    public void An_image_takes_its_sprite_size_keeps_its_aspect_and_shows_the_filled_part()
    {
        using var ui = new UiFixture();
        var image = UiFixture.AddImage(UiFixture.CreateCanvas("Hud").Rect, "Logo", RectPlacement.Default);
        image.Sprite = new Sprite("Sprites/logo.png", new Vector2(512f, 256f), new Rect(0f, 0f, 200f, 100f));

        // Takes the size of the sprite's source rectangle, 200 by 100, not that of the 512 by 256
        // texture.
        image.SizeToSprite();
        Assert.Equal(new Vector2(200f, 100f), image.Rect.Size);
        image.Rect.SetSize(new Vector2(100f, 100f));
        image.PreserveAspect = true;
        // The 2:1 sprite fills the width of 100 and gets a height of 50, centred on the pivot at
        // the origin.
        Assert.Equal(new Rect(-50f, -25f, 100f, 50f), image.DrawRect);

        image.Filled = true;
        image.FillMode = FillMode.Vertical;
        image.FillStart = FillStart.Top;
        image.FillAmount = 0.5f;
        var shape = new List<Vector2>();
        image.GetVisibleShape(shape);
        // The fill halves the fitted 50 high rectangle, not the full 100, so the top half runs
        // from y 0 to 25.
        Assert.Equal([new(-50f, 0f), new(50f, 0f), new(50f, 25f), new(-50f, 25f)], shape);
        // The source rectangle would end at x 600, beyond the texture's width of 512.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("Sprites/logo.png", new Vector2(512f, 256f), new Rect(400f, 0f, 200f, 100f)));
    }

    /// <summary>Wide glyphs two units per size, narrow ones half, lines one size apart.</summary>
    private sealed class WideAndNarrowFont : IFontMetrics, IFontSource
    {
        /// <summary>
        /// At size 10 a character above 0x2E80 advances 10 and any other 5.
        /// </summary>
        public float Advance(System.Text.Rune character, float fontSize) => (character.Value > 0x2E80 ? 1f : 0.5f) * fontSize;

        public float LineHeight(float fontSize) => fontSize;

        public IFontMetrics MetricsFor(FontReference? font) => this;
    }

    [Fact]
    public void A_label_measures_and_wraps_with_the_installed_font_source_and_follows_changes()
    {
        using var ui = new UiFixture();
        ui.Ui.Fonts = new WideAndNarrowFont();
        var label = UiFixture.CreateCanvas("Hud").Rect.CreateChild("Tip", UiFixture.At(0f, 0f, 30f, 100f)).SceneObject.AddComponent<Label>();
        label.FontSize = 10f;
        label.Text = "按E开门";

        // The first three characters take 10 + 5 + 10 = 25; a fourth would make 35, more than the
        // width of 30.
        Assert.Equal(["按E开", "门"], label.Layout.Lines.Select(line => label.Text.Substring(line.Start, line.Length)));
        // The preferred width is that of the unwrapped text, 35, while the height counts the two
        // wrapped lines.
        Assert.Equal(new Vector2(35f, 20f), label.PreferredSize);
        label.Text = "Open";
        Assert.Equal(new Vector2(20f, 10f), label.PreferredSize);
        Assert.Single(label.Layout.Lines);
    }
}
