/*
 * Checks that a ScrollView moves its content, clips pointer hits to its viewport and stays within
 * its range. Both tests start from the same list built by List, then act through the fixture's
 * pointer, wheel and keys or by setting Offset. Offset counts how far the content has moved up,
 * from 0 to 700, the 1000 of the content less the 300 of the viewport.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 200x300 viewport at (100, 100) over a 200x1000 list of ten 100-high buttons, "Row 0" at the top.</summary>
    private static (ScrollView View, List<string> Clicks) List(UiFixture ui)
    {
        var canvas = UiFixture.CreateCanvas("Canvas");
        var viewport = canvas.Rect.CreateChild("Viewport", UiFixture.At(100f, 100f, 200f, 300f));
        var top = new Vector2(0f, 1f);
        // Anchors and pivot at the upper-left corner keep the top of the list on the top of the
        // viewport at offset 0.
        var content = viewport.CreateChild("Content", new RectPlacement(top, top, top, Vector2.Zero, new Vector2(200f, 1000f)));
        var clicks = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            // Rows are placed from the content's lower edge, so Row 0 starts at 900 and Row 9 at
            // 0.
            UiFixture.AddButton(content, $"Row {i}", UiFixture.At(0f, 900f - (i * 100f), 200f, 100f), clicks);
        }

        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        ui.Step();
        return (view, clicks);
    }

    [Fact]
    public void What_is_scrolled_out_of_the_viewport_cannot_be_clicked_and_what_came_in_can()
    {
        using var ui = new UiFixture();
        var (view, clicks) = List(ui);

        ui.ClickAt(new Vector2(150f, 50f)); // row 3 lies here, below the viewport
        ui.ClickAt(new Vector2(150f, 350f));
        // Row 3 covers y 0 to 100 at the start and 250 to 350 after this, so the click at 330
        // lands on it.
        view.Offset = 250f;
        ui.Step();
        ui.ClickAt(new Vector2(150f, 330f));
        ui.ClickAt(new Vector2(150f, 480f)); // row 1, now above the viewport
        ui.ClickAt(new Vector2(150f, 70f)); // row 5, still below it

        Assert.Equal(["Row 0", "Row 3"], clicks);
    }

    [Theory]
    [InlineData("wheel down", 160f)]
    [InlineData("wheel up at the top", 0f)]
    [InlineData("page down twice", 540f)]
    [InlineData("down key past the end", 700f)]
    [InlineData("drag up", 120f)]
    public void The_wheel_keys_and_drags_scroll_and_stop_at_either_end(string gesture, float expected)
    {
        using var ui = new UiFixture();
        var (view, _) = List(ui);
        ui.PointAt(new Vector2(200f, 250f));
        ui.Step();

        switch (gesture)
        {
            case "wheel down":
                ui.Input.Scroll(-2f);
                ui.Step();
                break;
            case "wheel up at the top":
                ui.Input.Scroll(3f);
                ui.Step();
                break;
            case "page down twice":
                ui.Tap(Key.PageDown);
                ui.Tap(Key.PageDown);
                break;
            case "down key past the end":
                // Twelve presses are enough to run into the end, where the offset must stop at
                // 700.
                for (var i = 0; i < 12; i++)
                {
                    ui.Tap(Key.Down);
                }

                break;
            default:
                ui.PressAt(new Vector2(200f, 250f));
                ui.Step();
                // Six moves of 20 pixels carry the pointer from 250 to 370, and the content
                // follows by the full 120, including the part spent passing the drag threshold.
                for (var y = 270f; y <= 370f; y += 20f)
                {
                    ui.PointAt(new Vector2(200f, y));
                    ui.Step();
                }

                ui.ReleaseAt(new Vector2(200f, 370f));
                break;
        }

        Assert.Equal(expected, view.Offset, 1);
        // The content's y grows with the offset because y points up and later rows rise into view.
        Assert.Equal(new Vector2(0f, expected), view.Content!.AnchoredPosition);
    }
}
