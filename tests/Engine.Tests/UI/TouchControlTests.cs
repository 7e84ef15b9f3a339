/*
 * Drives on-screen sticks and buttons with a scripted pointer and checks what game code then reads
 * from Controls. CreateControls builds a stick with its knob, a jump button and an InputReader
 * that records one string per frame. Each PressAt, ReleaseAt and Step of the fixture runs one
 * frame, while PointAt only moves the pointer, so the recorded strings can be matched to the calls
 * one by one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class TouchControlTests
{
    /// <summary>Reads the input in its per-frame hook, as game code does.</summary>
    private sealed class InputReader : Behaviour
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Invariant formatting keeps the decimal point in every culture, so the strings can be
        /// compared literally. After "jump" comes pressed in this frame, then held.
        /// </summary>
        protected override void OnUpdate() => Seen.Add(FormattableString.Invariant(
            $"{Controls.GetAxisRaw("Horizontal"):0.##},{Controls.GetAxisRaw("Vertical"):0.##} jump {Controls.WasButtonPressed("Jump")}/{Controls.IsButtonHeld("Jump")} f {Controls.IsHeld(Key.F)}"));
    }

    /// <summary>
    /// The stick covers 100 to 300 both ways, so its centre is (200, 200) and its radius 100; the
    /// button covers 1000 to 1100 by 100 to 200. The screen points in the tests are worked out from
    /// these numbers.
    /// </summary>
    private static (TouchStick Stick, UIRect Knob, TouchButton Jump, InputReader Reader) CreateControls(UiFixture ui)
    {
        var canvas = UiFixture.CreateCanvas("Touch");
        var stickArea = UiFixture.AddImage(canvas.Rect, "Stick", UiFixture.At(100f, 100f, 200f, 200f));
        var stick = stickArea.SceneObject.AddComponent<TouchStick>();
        // Without a dead zone the axis is simply distance divided by radius, which gives exact
        // expected values.
        stick.DeadZone = 0f;
        var knob = UiFixture.AddImage(stickArea.Rect, "Knob", RectPlacement.Default with { SizeOffset = new Vector2(50f) });
        // A press on the knob has to reach the stick beneath it, so the knob takes no part in hit
        // testing.
        knob.RaycastTarget = false;
        stick.Knob = knob.Rect;
        var jump = UiFixture.AddImage(canvas.Rect, "Jump", UiFixture.At(1000f, 100f, 100f, 100f)).SceneObject.AddComponent<TouchButton>();
        jump.ButtonName = "Jump";
        jump.Key = Key.F;
        var reader = new SceneObject("Player").AddComponent<InputReader>();
        // The pointer finds only what has been drawn, so one frame must pass before the first
        // press. The reader records that frame too, which is why tests that compare Seen clear it
        // first.
        ui.Step();
        return (stick, knob.Rect, jump, reader);
    }

    [Fact]
    public void The_stick_feeds_the_axes_in_the_frame_it_is_pressed_follows_the_pointer_and_lets_go_on_release()
    {
        using var ui = new UiFixture();
        var (stick, knob, _, reader) = CreateControls(ui);
        reader.Seen.Clear();

        ui.PressAt(new Vector2(250f, 200f)); // half the radius right of the centre
        ui.PointAt(new Vector2(200f, 500f)); // far above: clamped to the rim
        ui.Step();
        // The pointer is 300 above the centre, but the knob stops at the radius of 100.
        Assert.Equal(new Vector2(0f, 100f), knob.AnchoredPosition);
        ui.ReleaseAt(new Vector2(200f, 500f));

        // Three frames, three strings. The press counts in its own frame, (250 - 200) / 100 = 0.5,
        // and the release frame already reads zero.
        Assert.Equal(["0.5,0 jump False/False f False", "0,1 jump False/False f False", "0,0 jump False/False f False"], reader.Seen);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void The_button_holds_its_named_button_and_key_and_a_press_starting_elsewhere_is_not_taken()
    {
        using var ui = new UiFixture();
        var (_, _, jump, reader) = CreateControls(ui);
        reader.Seen.Clear();

        ui.PressAt(new Vector2(1050f, 150f));
        ui.Step();
        ui.ReleaseAt(new Vector2(1050f, 150f));
        ui.PressAt(new Vector2(900f, 150f));
        ui.PointAt(new Vector2(1050f, 150f)); // sliding onto the button does not press it
        ui.Step();
        Assert.False(jump.IsHeld);
        ui.ReleaseAt(new Vector2(1050f, 150f));

        // Six frames: press, hold, release, then press outside, slide on, release. Pressed is true
        // only in the first, held and the F key also in the second, and the release frame already
        // reads false.
        Assert.Equal(
            ["0,0 jump True/True f True", "0,0 jump False/True f True", "0,0 jump False/False f False", "0,0 jump False/False f False", "0,0 jump False/False f False", "0,0 jump False/False f False"],
            reader.Seen);
    }

    [Fact]
    public void A_control_switched_off_while_held_lets_go_and_a_name_the_map_lacks_is_reported()
    {
        using var ui = new UiFixture();
        var (stick, _, _, _) = CreateControls(ui);

        // A full radius right of the centre, so the axis reads 1.
        ui.PressAt(new Vector2(300f, 200f));
        Assert.Equal(1f, Controls.GetAxisRaw("Horizontal"));
        // The pointer is still down here, so the axis has to drop to zero without any release.
        stick.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal(0f, Controls.GetAxisRaw("Horizontal"));
        ui.ReleaseAt(new Vector2(300f, 200f));

        stick.SceneObject.SetActive(true);
        // Neither setting the unknown name nor a frame with the stick at rest fails. The error
        // comes in the frame of the press, out of PressAt.
        stick.HorizontalAxis = "Sideways";
        ui.Step(); // drawn again, so the pointer can find it
        var failure = Assert.Throws<HookFailedException>(() => ui.PressAt(new Vector2(300f, 200f)));
        Assert.Contains("Sideways", failure.Message);
    }

    [Fact]
    public void A_floating_stick_centres_where_the_press_went_down()
    {
        using var ui = new UiFixture();
        var canvas = UiFixture.CreateCanvas("Touch");
        // The area spans 640 to 1280 by 0 to 600, so its middle is (960, 300). A stick centred
        // there would not read zero for the press below.
        var area = UiFixture.AddImage(canvas.Rect, "Look area", UiFixture.At(640f, 0f, 640f, 600f));
        var look = area.SceneObject.AddComponent<TouchStick>();
        (look.Floating, look.FloatingRadius, look.DeadZone) = (true, 50f, 0f);
        (look.HorizontalAxis, look.VerticalAxis) = ("Controller Look X", "Controller Look Y");
        ui.Step();

        ui.PressAt(new Vector2(700f, 100f)); // near the area's corner, far from its middle: still zero
        Assert.Equal(Vector2.Zero, look.Value);
        // 25 right and 25 up from the press, over a FloatingRadius of 50, give 0.5 on each axis.
        // The deflection is about 0.71 long, inside the rim, so it is not clamped.
        ui.PointAt(new Vector2(725f, 125f));
        ui.Step();
        Assert.Equal(0.5f, Controls.GetAxisRaw("Controller Look X"), 4);
        Assert.Equal(0.5f, Controls.GetAxisRaw("Controller Look Y"), 4);
        ui.ReleaseAt(new Vector2(725f, 125f));

        ui.PressAt(new Vector2(1200f, 500f)); // a new press is a new centre
        Assert.Equal(Vector2.Zero, look.Value);
    }

    [Fact]
    public void The_pointer_that_holds_a_control_is_no_mouse_click_for_the_rest_of_the_game()
    {
        using var ui = new UiFixture();
        var (_, _, jump, _) = CreateControls(ui);
        ui.PressAt(new Vector2(1050f, 150f));
        Assert.True(jump.IsHeld);
        // The click at the end of the test shows that Fire1 does answer to this pointer button. It
        // reads false here because the jump button has taken the press.
        Assert.False(Controls.IsMouseButtonHeld(0) || Controls.IsButtonHeld("Fire1"));
        ui.Step();
        Assert.False(Controls.IsMouseButtonHeld(0) || Controls.WasMouseButtonPressed(0));
        ui.ReleaseAt(new Vector2(1050f, 150f));
        // The release is hidden as well, so the game does not get the end of a click whose start
        // it was not shown.
        Assert.False(Controls.WasMouseButtonReleased(0));

        ui.PressAt(new Vector2(640f, 500f)); // off every control: an ordinary click
        Assert.True(Controls.WasMouseButtonPressed(0) && Controls.IsButtonHeld("Fire1"));
    }

    [Fact]
    public void A_touch_from_the_device_is_remembered_and_a_touch_screen_is_declared_by_whoever_knows_it()
    {
        using var ui = new UiFixture();
        ui.Step();
        Assert.False(ui.Runner.Runtime.Input.TouchSeen);

        // One frame with a touch and one without: TouchSeen must stay set after the finger has
        // gone. TouchScreen stays false, since a touch alone does not set it.
        ui.Input.Touch(1);
        ui.Step();
        ui.Input.Touch(0);
        ui.Step();
        Assert.True(ui.Runner.Runtime.Input.TouchSeen);
        Assert.False(ui.Runner.Runtime.Input.TouchScreen);
    }

    [Fact]
    public void A_toggling_button_is_held_from_one_tap_to_the_next_and_lets_go_when_put_away()
    {
        using var ui = new UiFixture();
        var (_, _, jump, _) = CreateControls(ui);
        jump.Toggles = true;

        // A click is a press frame and a release frame. With Toggles set the hold outlasts the
        // release, and the next click ends it.
        ui.ClickAt(new Vector2(1050f, 150f));
        ui.Step();
        Assert.True(Controls.IsButtonHeld("Jump"));
        ui.ClickAt(new Vector2(1050f, 150f));
        ui.Step();
        Assert.False(Controls.IsButtonHeld("Jump"));

        // This third click turns the button on again. Deactivating it must clear that state for
        // good: after reactivation it is still off and does not pick up the old hold.
        ui.ClickAt(new Vector2(1050f, 150f));
        jump.SceneObject.SetActive(false);
        ui.Step();
        Assert.False(Controls.IsButtonHeld("Jump"));
        jump.SceneObject.SetActive(true);
        ui.Step();
        Assert.False(jump.IsOn);
    }

    [Theory]
    [InlineData(Engine.Platform.RuntimePlatform.Android, true)]
    [InlineData(Engine.Platform.RuntimePlatform.IPhone, true)]
    [InlineData(Engine.Platform.RuntimePlatform.LinuxPlayer, false)]
    public void A_runtime_on_a_phone_starts_with_a_touch_screen(Engine.Platform.RuntimePlatform platform, bool touch)
    {
        // The platform in the options decides TouchScreen at start-up; no frame has run and no
        // touch has come in when it is read.
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = platform });
        Assert.Equal(touch, runner.Runtime.Input.TouchScreen);
    }
}
