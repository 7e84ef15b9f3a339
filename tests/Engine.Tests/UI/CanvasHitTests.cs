/*
 * Checks which canvas takes a pointer click, the order in which canvases are drawn, and how they
 * turn and scale. Each test makes its own UiFixture, builds canvases through the static helpers,
 * and calls Step before it clicks or asserts. The click tests pass one list to their buttons,
 * which add their name when clicked, so the list's content and order show who was hit. Y grows
 * upward: a bar along the top edge has the largest Y.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasHitTests
{
    /// <summary>
    /// Lies in both buttons of the first test: they span x 0 to 200 and 100 to 300, so they share
    /// 100 to 200.
    /// </summary>
    private static readonly Vector2 Overlap = new(150f, 100f);

    [Theory]
    [InlineData(0, 5, true, "Front")]
    [InlineData(10, 5, true, "Back")]
    [InlineData(0, 0, true, "Front")] // a tie goes to the canvas made later
    [InlineData(0, 5, false, "Back")] // the front canvas's group lets the pointer through
    public void The_topmost_canvas_under_the_pointer_takes_the_click(int backOrder, int frontOrder, bool frontBlocks, string expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var back = UiFixture.CreateCanvas("Back canvas", backOrder);
        var front = UiFixture.CreateCanvas("Front canvas", frontOrder);
        UiFixture.AddButton(back.Rect, "Back", UiFixture.At(0f, 0f, 200f, 200f), clicks);
        UiFixture.AddButton(front.Rect, "Front", UiFixture.At(100f, 0f, 200f, 200f), clicks);
        // The group sits on the canvas root, so its flag has to reach the button below it in the
        // tree for the fourth case to give "Back".
        front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = frontBlocks;
        ui.Step();

        ui.ClickAt(Overlap);
        ui.ClickAt(new Vector2(50f, 100f)); // only the back button is there

        Assert.Equal([expected, "Back"], clicks);
    }

    [Fact]
    public void A_panel_on_a_higher_canvas_blocks_what_lies_below_until_it_stops_being_a_raycast_target()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        UiFixture.AddButton(UiFixture.CreateCanvas("Game", 0).Rect, "Under", UiFixture.At(0f, 0f, 200f, 200f), clicks);
        var dialog = UiFixture.CreateCanvas("Dialog", 1);
        var shade = UiFixture.AddImage(dialog.Rect, "Shade", RectPlacement.Stretched);
        var group = shade.SceneObject.AddComponent<CanvasGroup>();
        ui.Step();

        ui.ClickAt(Overlap);
        Assert.Empty(clicks);
        // The shade has no click handler to record anything, so the hovered object is what proves
        // that it took the pointer.
        Assert.Equal(shade.SceneObject, ui.Events.Pointer.Hovered);

        // Three ways to let the pointer through are tried one at a time. Each is undone before the
        // next, so each of the three "Under" entries has a single cause.
        group.BlocksRaycasts = false;
        ui.ClickAt(Overlap);
        group.BlocksRaycasts = true;
        shade.RaycastTarget = false;
        ui.ClickAt(Overlap);
        shade.RaycastTarget = true;
        dialog.Enabled = false; // a disabled canvas is neither drawn nor hit
        ui.ClickAt(Overlap);

        Assert.Equal(["Under", "Under", "Under"], clicks);
        Assert.Empty(dialog.Graphics);
    }

    [Fact]
    public void A_nested_canvas_draws_with_its_parent_unless_it_overrides_sorting()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var low = UiFixture.CreateCanvas("Low", 0);
        var high = UiFixture.CreateCanvas("High", 5);
        UiFixture.AddButton(high.Rect, "High button", UiFixture.At(0f, 0f, 300f, 300f), clicks);
        var popup = low.Rect.CreateChild("Popup", RectPlacement.Stretched).SceneObject.AddComponent<Canvas>();
        // Without OverrideSorting this 9 has no effect: the popup draws as part of Low at order 0,
        // and High at 5 takes the click.
        popup.SortingOrder = 9;
        UiFixture.AddButton(popup.Rect, "Popup button", UiFixture.At(0f, 0f, 300f, 300f), clicks);
        ui.Step();

        ui.ClickAt(Overlap);
        // Reversed, the list runs from topmost to lowest. The popup is missing from it because its
        // button is collected in Low's graphics instead.
        Assert.Equal([high, low], ui.Ui.CanvasesInDrawingOrder.Reverse());
        Assert.Equal(["Popup button"], low.Graphics.Select(g => g.Name));

        popup.OverrideSorting = true;
        ui.Step();
        ui.ClickAt(Overlap);

        Assert.Equal(["High button", "Popup button"], clicks);
        // With its own sorting the popup becomes an entry of its own, and 9 puts it above High's
        // 5.
        Assert.Equal([low, high, popup], ui.Ui.CanvasesInDrawingOrder);
    }

    [Fact]
    public void World_canvases_are_drawn_first_and_never_hit_by_the_pointer()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var tooltip = UiFixture.CreateCanvas("Tooltip", 100);
        tooltip.Space = CanvasSpace.World;
        // Large enough to cover the clicked point if its units were taken as pixels, so an empty
        // click list can't come from a near miss.
        tooltip.Rect.SizeOffset = new Vector2(4000f, 4000f);
        UiFixture.AddButton(tooltip.Rect, "In the room", RectPlacement.Stretched, clicks);
        var hud = UiFixture.CreateCanvas("Hud", -3);
        ui.Step();

        ui.ClickAt(Overlap);

        Assert.Empty(clicks);
        // Space outranks SortingOrder here: the tooltip has 100 and the hud -3, yet the tooltip is
        // drawn first.
        Assert.Equal([tooltip, hud], ui.Ui.CanvasesInDrawingOrder);
    }

    [Fact]
    public void A_world_canvas_turns_upright_to_face_the_transform_it_is_given()
    {
        using var ui = new UiFixture();
        var tooltip = UiFixture.CreateCanvas("Tooltip");
        tooltip.Space = CanvasSpace.World;
        tooltip.Transform.Position = new Vector3(0f, 1f, 5f);
        var player = new SceneObject("Player camera");
        player.Transform.Position = new Vector3(5f, 1.7f, 5f); // to the right, and a little higher
        tooltip.Faces = player.Transform;

        ui.Step();
        // Forward points away from the player, who stands towards +X. The 0.7 difference in height
        // leaves no Y part, which is what keeps the canvas upright.
        Assert.Equal(-Vector3.UnitX, tooltip.Transform.Forward, new VectorComparer());
        player.Transform.Position = new Vector3(0f, 1.7f, 0f); // in front of it
        ui.Step();

        Assert.Equal(Vector3.UnitZ, tooltip.Transform.Forward, new VectorComparer());
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The directions are computed in floating point, so vectors less than 0.0001 apart count
        /// as equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that are equal within a tolerance must not get different hashes, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }

    [Fact]
    public void A_screen_canvas_scales_its_units_onto_the_pixels_and_follows_the_screen()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = UiFixture.CreateCanvas("Menu");
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(640f, 360f) };
        // Both vertical anchors sit at the top, so SizeOffset.Y is the full height of 40, while
        // the width follows the canvas. The top pivot makes the bar hang down from the edge.
        var bar = canvas.Rect.CreateChild("Bar", RectPlacement.Stretched with { AnchorMin = new Vector2(0f, 1f), SizeOffset = new Vector2(0f, 40f), Pivot = new Vector2(0.5f, 1f) });
        UiFixture.AddButton(canvas.Rect, "Play", UiFixture.At(10f, 10f, 100f, 50f), clicks);
        ui.Step();

        // The fixture's screen is 1280 by 720, twice the reference on both axes.
        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(640f, 40f), bar.Size);
        Assert.Equal(new Rect(0f, 640f, 1280f, 80f), bar.WorldBounds); // along the top edge, in pixels
        ui.ClickAt(new Vector2(215f, 115f)); // canvas units (107.5, 57.5)
        ui.ClickAt(new Vector2(230f, 115f)); // just right of the button

        ui.Ui.ScreenSize = new Vector2(1920f, 1080f);
        ui.Step();
        Assert.Equal(3f, canvas.ScaleFactor);
        Assert.Equal(new Rect(0f, 960f, 1920f, 120f), bar.WorldBounds);
        // At factor 3 this is about (106.7, 56.7), inside the button's 10 to 110 by 10 to 60. At
        // the old factor 2 it would be (160, 85) and miss, so the hit shows that the new scale
        // reaches hit testing.
        ui.ClickAt(new Vector2(320f, 170f));

        Assert.Equal(["Play", "Play"], clicks);
    }
}
