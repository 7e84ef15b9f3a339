/*
 * Drives a simulated pointer over small canvases and checks which elements hear which events, and
 * in what order. Each test builds its elements through UiFixture, runs a frame with Step, then
 * points, presses and releases at canvas positions. The results are read from lists: AddButton
 * records clicks by button name, and PointerLog records the other events on the object it is
 * attached to. Because these lists are compared in order, a missing, extra or swapped event fails
 * the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Writes every pointer event it hears as "object.Event".</summary>
    private sealed class PointerLog : Behaviour, IHoverHandler, IPressHandler, IClickHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void PointerEntered(PointerEvent pointer) => Events.Add($"{Name}.Enter");

        public void PointerLeft(PointerEvent pointer) => Events.Add($"{Name}.Leave");

        public void PointerPressed(PointerEvent pointer) => Events.Add($"{Name}.Down");

        public void PointerReleased(PointerEvent pointer) => Events.Add($"{Name}.Up");

        public void PointerClicked(PointerEvent pointer) => Events.Add($"{Name}.Click");

        public void DragStarted(PointerEvent pointer) => Events.Add($"{Name}.DragStart");

        /// <summary>
        /// The position goes into the text, so an expected entry such as "Drag(120)" also checks
        /// where the pointer was when the event was sent.
        /// </summary>
        public void Dragged(PointerEvent pointer) => Events.Add($"{Name}.Drag({pointer.Position.X})");

        public void DragEnded(PointerEvent pointer) => Events.Add($"{Name}.DragEnd");
    }

    // "Left" spans x 0..100 and holds a label over x 0..50 that has no handlers of its own; "Right" spans x 200..300.
    [Theory]
    [InlineData(50f, 50f, "Left")]
    [InlineData(25f, 75f, "Left")] // pressed on the label inside the button
    [InlineData(50f, 250f, "")] // pressed on one button, released on the other
    [InlineData(150f, 50f, "")] // pressed on nothing, released on a button
    [InlineData(250f, 250f, "Right")]
    public void A_click_needs_the_press_and_the_release_on_the_same_element(float pressX, float releaseX, string clicked)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = UiFixture.CreateCanvas("Menu");
        var left = UiFixture.AddButton(canvas.Rect, "Left", UiFixture.At(0f, 0f, 100f, 100f), clicks);
        // The caption lies over the left half of the button, so a press at x 25 hits the label
        // first and has to find its way up to the button.
        left.GetComponent<UIRect>()!.CreateChild("Caption", UiFixture.At(0f, 0f, 50f, 100f)).SceneObject.AddComponent<Label>().Text = "Go";
        UiFixture.AddButton(canvas.Rect, "Right", UiFixture.At(200f, 0f, 100f, 100f), clicks);
        ui.Step();

        ui.PressAt(new Vector2(pressX, 50f));
        ui.PointAt(new Vector2(180f, 50f)); // wandering over empty space in between changes nothing
        ui.Step();
        ui.ReleaseAt(new Vector2(releaseX, 50f));

        // An empty name stands for no click at all; otherwise exactly one click on the named
        // button is expected.
        Assert.Equal(clicked.Length == 0 ? [] : [clicked], clicks);
    }

    [Fact]
    public void Enter_and_leave_reach_every_element_on_the_way_up_and_the_press_stays_with_what_took_it()
    {
        using var ui = new UiFixture();
        var canvas = UiFixture.CreateCanvas("Menu");
        var panel = UiFixture.AddImage(canvas.Rect, "Panel", UiFixture.At(0f, 0f, 400f, 200f));
        var panelLog = panel.SceneObject.AddComponent<PointerLog>();
        var item = UiFixture.AddImage(panel.Rect, "Item", UiFixture.At(0f, 0f, 100f, 100f));
        var itemLog = item.SceneObject.AddComponent<PointerLog>();
        ui.Step();

        ui.PointAt(new Vector2(50f, 50f));
        ui.Step();
        ui.PointAt(new Vector2(300f, 50f)); // off the item, still on the panel
        ui.Step();
        ui.PressAt(new Vector2(50f, 50f));
        ui.PointAt(new Vector2(500f, 500f)); // off everything while held
        ui.Step();
        ui.ReleaseAt(new Vector2(500f, 500f));

        // Panel is an ancestor of Item, so it is entered together with it and stays entered while
        // the pointer moves from the item to x 300. It hears no press, because Item took that one.
        Assert.Equal(["Panel.Enter", "Panel.Leave"], panelLog.Events);
        // Item hears Up although the pointer is released at 500, far outside it, since the release
        // goes to whatever took the press. The log also handles drags, and the long move while
        // held starts one, so those entries are filtered out here.
        Assert.Equal(["Item.Enter", "Item.Leave", "Item.Enter", "Item.Down", "Item.Leave", "Item.Up"], itemLog.Events.Where(e => !e.Contains("Drag")));
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_takes_the_click_from_another_element()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = UiFixture.CreateCanvas("Menu");
        var list = UiFixture.AddImage(canvas.Rect, "List", UiFixture.At(0f, 0f, 400f, 400f));
        var listLog = list.SceneObject.AddComponent<PointerLog>();
        UiFixture.AddButton(list.Rect, "Entry", UiFixture.At(0f, 0f, 400f, 100f), clicks);
        ui.Step();

        ui.PressAt(new Vector2(100f, 50f));
        ui.PointAt(new Vector2(103f, 50f)); // under the threshold of 5 pixels
        ui.Step();
        ui.PointAt(new Vector2(120f, 50f));
        ui.Step();
        ui.ReleaseAt(new Vector2(120f, 50f)); // back on the entry, but the list took the drag

        // This second, clean click accounts for the single "Entry" expected below. Had the drag
        // not cancelled the first click, the list would hold two.
        ui.ClickAt(new Vector2(121f, 50f));

        // The move to 103 is 3 pixels from the press and leaves no trace. The move to 120 is 20
        // pixels away, so the start and the first drag arrive together, and the release at the
        // same spot adds no further drag.
        Assert.Equal(["List.DragStart", "List.Drag(120)", "List.DragEnd"], listLog.Events.Where(e => e.Contains("Drag")));
        Assert.Equal(["Entry"], clicks);
    }
}
