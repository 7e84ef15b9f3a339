/*
 * Checks the controls a user can select or press: button tints, a slider, a toggle and the cloning
 * of a whole menu. Each test attaches components to elements made by UiFixture, runs frames with
 * Step and acts with the pointer. It then reads both what the listeners heard and what is shown,
 * such as draw colours, world bounds and enabled graphics. Step matters for fades and layout,
 * which are read after frames have run.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class SelectableTests
{
    /// <summary>
    /// The red channel differs in each state, so it alone tells which tint a graphic has reached.
    /// Only Disabled also lowers alpha.
    /// </summary>
    private static readonly ColorTint StateTints = new()
    {
        Normal = new Vector4(1f, 1f, 1f, 1f),
        Highlighted = new Vector4(0.5f, 1f, 1f, 1f),
        Pressed = new Vector4(0.25f, 1f, 1f, 1f),
        Disabled = new Vector4(0f, 1f, 1f, 0.5f),
        FadeDuration = 0.1f,
    };

    [Fact]
    public void The_target_graphic_fades_to_the_tint_of_each_state_in_real_time_and_a_locked_group_disables()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = UiFixture.CreateCanvas("Menu");
        var button = UiFixture.AddButton(canvas.Rect, "Play", UiFixture.At(0f, 0f, 100f, 100f), clicks);
        button.Tints = StateTints;
        var image = button.GetComponent<Image>()!;
        image.Color = new Vector4(1f, 0.5f, 1f, 1f);
        ui.Step();
        Timing.TimeScale = 0f; // the menu of a paused game still reacts

        ui.PointAt(new Vector2(50f, 50f));
        ui.Step(3); // half way there after 3 of the 6 frames of the fade
        // Half way from the normal 1 to the highlighted 0.5 is 0.75. With the time scale at 0, the
        // fade can only have advanced on real time.
        Assert.Equal(0.75f, image.Tint.X, 3);
        ui.Step(3);
        Assert.Equal(InteractionState.Highlighted, button.State);
        ui.PressAt(new Vector2(50f, 50f));
        ui.Step(6);
        // The drawn colour is the image's own colour times the tint: red 1 x 0.25, green 0.5 x 1.
        Assert.Equal(new Vector4(0.25f, 0.5f, 1f, 1f), image.DrawColor);

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        // The group is locked while the button is still held, so the release that follows must not
        // count as a click.
        group.Interactable = false;
        group.Alpha = 0.5f;
        ui.ReleaseAt(new Vector2(50f, 50f));
        ui.Step(6);

        Assert.Empty(clicks);
        Assert.Equal(InteractionState.Disabled, button.State);
        // Alpha is the product of the image's 1, the disabled tint's 0.5 and the group's 0.5,
        // which gives 0.25.
        Assert.Equal(new Vector4(0f, 0.5f, 1f, 0.25f), image.DrawColor);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_its_track_and_moves_its_fill_and_handle()
    {
        using var ui = new UiFixture();
        var track = UiFixture.AddImage(UiFixture.CreateCanvas("Options").Rect, "Volume", UiFixture.At(100f, 100f, 400f, 40f));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        // Right to left makes the track's right edge, x 500, the minimum, so fractions are
        // measured back from there.
        slider.Direction = SliderDirection.RightToLeft;
        var fill = UiFixture.AddImage(track.Rect, "Fill", RectPlacement.Stretched).Rect;
        var handle = UiFixture.AddImage(track.Rect, "Handle", RectPlacement.Default with { SizeOffset = new Vector2(20f, 0f) }).Rect;
        slider.Fill = fill;
        slider.Handle = handle;
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        ui.Step();

        ui.PressAt(new Vector2(400f, 120f)); // three quarters along from the left: a quarter from the right
        ui.PointAt(new Vector2(200f, 400f)); // dragged out of the track: only its length counts
        ui.Step();
        ui.ReleaseAt(new Vector2(200f, 400f));
        ui.Step();

        // The press reports 25 and the drag 75. The release at the same place changes nothing and
        // so reports nothing.
        Assert.Equal([25f, 75f], values);
        // A value of 75 fills 300 of the track's 400 units, ending at the right edge. The 20-wide
        // handle is centred on the fill's left end at x 200, so it starts at 190.
        Assert.Equal(new Rect(200f, 100f, 300f, 40f), fill.WorldBounds);
        Assert.Equal(new Rect(190f, 100f, 20f, 40f), handle.WorldBounds);
        slider.SetValueSilently(10f);
        ui.Step();
        Assert.Equal([25f, 75f], values);
        // The silent setter tells no listener but still moves the fill: 10 percent of 400 is 40,
        // starting at 460.
        Assert.Equal(new Rect(460f, 100f, 40f, 40f), fill.WorldBounds);
    }

    [Fact]
    public void A_toggle_turns_over_on_a_click_and_shows_its_checkmark_only_while_on()
    {
        using var ui = new UiFixture();
        var box = UiFixture.AddImage(UiFixture.CreateCanvas("Options").Rect, "Subtitles", UiFixture.At(0f, 0f, 50f, 50f));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var check = UiFixture.AddImage(box.Rect, "Check", RectPlacement.Stretched);
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.ValueChanged.AddListener(seen.Add);
        ui.Step();
        Assert.False(check.Enabled);

        ui.ClickAt(new Vector2(25f, 25f)); // on the checkmark, which belongs to the toggle
        Assert.True(check.Enabled);
        ui.ClickAt(new Vector2(25f, 25f));
        // Two clicks have turned the toggle off again. Setting it silently must show the checkmark
        // without a third entry in the list.
        toggle.SetIsOnSilently(true);

        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn && check.Enabled);
    }

    [Fact]
    public void A_cloned_menu_has_its_own_listeners_and_values()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = UiFixture.CreateCanvas("Menu");
        UiFixture.AddButton(canvas.Rect, "Play", UiFixture.At(0f, 0f, 100f, 100f), clicks);
        var slider = UiFixture.AddImage(canvas.Rect, "Volume", UiFixture.At(200f, 0f, 100f, 20f)).SceneObject.AddComponent<Slider>();
        slider.Value = 0.5f;

        // The clone is taken after the button has its listener and the slider its value, so both
        // have to be carried over.
        var copy = canvas.SceneObject.Clone();
        // The copy lies exactly over the original, so the original is switched off to leave the
        // click to the copy.
        canvas.SceneObject.SetActive(false);
        var copiedButton = copy.Transform.Find("Play")!.SceneObject.GetComponent<Button>()!;
        copiedButton.Clicked.AddListener(() => clicks.Add("copy only"));
        var copiedSlider = copy.Transform.Find("Volume")!.SceneObject.GetComponent<Slider>()!;
        copiedSlider.Value = 0.9f;
        ui.Step();
        ui.ClickAt(new Vector2(50f, 50f));

        Assert.Equal(["Play", "copy only"], clicks); // the copy keeps the listener it was made with
        Assert.Equal(0.5f, slider.Value);
        // A count of 1 shows that the listener added to the copy did not end up in the original's
        // event.
        Assert.Equal(1, canvas.Transform.Find("Play")!.SceneObject.GetComponent<Button>()!.Clicked.ListenerCount);
    }
}
