/*
 * Checks how a UIRect's placement and its transform follow each other, and that values which are
 * not finite are refused. The tests run a frame after changing a placement before they read world
 * positions, whereas a move of the transform shows in AnchoredPosition at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIRectTests
{
    [Fact]
    public void The_transform_follows_the_placement_and_code_that_moves_the_transform_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.CreateCanvas("Hud").Rect.CreateChild("Panel", UiFixture.At(100f, 100f, 400f, 200f));
        // The panel's upper-right corner is at (500, 300), and the badge hangs from it by its own
        // upper-right corner.
        var badge = panel.CreateChild("Badge", new RectPlacement(Vector2.One, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(50f, 20f)));
        ui.Step();

        Assert.Equal(new Vector3(490f, 290f, 0f), badge.Transform.Position); // the upper-right corner, 10 in from the panel's
        badge.Transform.LocalPosition += new Vector3(-30f, 0f, 5f);
        Assert.Equal(new Vector2(-40f, -10f), badge.AnchoredPosition);
        panel.SizeOffset = new Vector2(600f, 200f); // the badge keeps to its corner as the panel grows
        ui.Step();

        // The panel's right edge is now at 100 + 600 = 700, and 700 - 40 = 660. The offset made by
        // moving the transform is kept, and so is the depth of 5.
        Assert.Equal(new Vector3(660f, 290f, 5f), badge.Transform.Position);
        // Rect is measured from the pivot. With the pivot in the upper-right corner, a 50 by 20
        // element starts at (-50, -20).
        Assert.Equal(new Rect(-50f, -20f, 50f, 20f), badge.Rect);
    }

    [Fact]
    public void A_tween_of_the_local_position_moves_the_element_and_stretched_children_resize_with_their_parent()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.CreateCanvas("Hud").Rect.CreateChild("Panel", UiFixture.At(0f, 0f, 200f, 100f));
        var inset = panel.CreateChild("Inset", RectPlacement.Stretched);
        inset.LowerLeftOffset = new Vector2(10f, 5f);
        inset.UpperRightOffset = new Vector2(-10f, -5f);
        ui.Step();
        Assert.Equal(new Rect(10f, 5f, 180f, 90f), inset.WorldBounds);

        panel.Transform.TweenLocalPosition(panel.Transform.LocalPosition + new Vector3(300f, 50f, 0f), 0.5f);
        // Longer than the tween's 0.5 seconds, so it has reached its target before the size
        // changes.
        ui.Runner.StepSeconds(0.6);
        panel.SetSize(new Vector2(400f, 100f));
        ui.Step();

        Assert.Equal(new Vector2(300f, 50f), panel.AnchoredPosition);
        // The insets stay fixed while the panel grows: 400 - 2 * 10 = 380 wide, starting at 300 +
        // 10 = 310 and 50 + 5 = 55.
        Assert.Equal(new Rect(310f, 55f, 380f, 90f), inset.WorldBounds);
    }

    [Fact]
    public void A_placement_that_is_not_finite_is_refused_and_changes_nothing()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.CreateCanvas("Hud").Rect.CreateChild("Panel", UiFixture.At(0f, 0f, 200f, 100f));

        // Both are the rectangle's placement, so the second refusal adds no warning.
        Refusals.AssertRefusedWithOneWarning(() =>
        {
            panel.SizeOffset = new Vector2(float.NaN, 1f);
            panel.AnchorMax = new Vector2(float.PositiveInfinity, 1f);
        });

        // The finite Y of 1 in each refused vector is dropped along with the bad X, so the whole
        // placement is unchanged.
        Assert.Equal(UiFixture.At(0f, 0f, 200f, 100f), panel.Placement);
    }
}
