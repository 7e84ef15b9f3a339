using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>Three buttons in a row along the top, a slider below the first two, and a button at the bottom left.</summary>
    private sealed class Menu
    {
        public Menu(UiFixture ui)
        {
            var canvas = UiFixture.CreateCanvas("Menu");
            Play = UiFixture.AddButton(canvas.Rect, "Play", UiFixture.At(100f, 500f, 100f, 50f), Clicks);
            Options = UiFixture.AddButton(canvas.Rect, "Options", UiFixture.At(300f, 500f, 100f, 50f), Clicks);
            Quit = UiFixture.AddButton(canvas.Rect, "Quit", UiFixture.At(500f, 520f, 100f, 50f), Clicks);
            Volume = UiFixture.AddImage(canvas.Rect, "Volume", UiFixture.At(150f, 300f, 300f, 20f)).SceneObject.AddComponent<Slider>();
            Volume.WholeNumbers = true;
            Volume.MaxValue = 10f;
            Volume.Value = 5f;
            Back = UiFixture.AddButton(canvas.Rect, "Back", UiFixture.At(100f, 100f, 100f, 50f), Clicks);
            ui.Events.DefaultSelection = Play.SceneObject;
            ui.Step();
        }

        public List<string> Clicks { get; } = [];

        public Button Play { get; }

        public Button Options { get; }

        public Button Quit { get; }

        public Slider Volume { get; }

        public Button Back { get; }
    }

    [Fact]
    public void Moves_go_to_the_nearest_neighbour_that_way_skip_disabled_ones_and_submit_clicks()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);

        ui.Tap(Key.Right); // nothing selected yet: the first selected
        Assert.Equal(menu.Play.SceneObject, ui.Events.Selected);
        ui.Tap(Key.Right);
        Assert.True(menu.Options.IsSelected);
        ui.Tap(Key.Down);
        Assert.True(menu.Volume.IsSelected);
        ui.Tap(Key.Right); // along the slider: a step of the value, not a move
        ui.Tap(Key.GamepadDpadRight);
        Assert.Equal(7f, menu.Volume.Value);
        ui.Tap(Key.Up);
        menu.Quit.Interactable = false;
        ui.Tap(Key.Right);
        Assert.True(menu.Options.IsSelected); // the only thing to the right is disabled
        ui.Tap(Key.Enter);

        Assert.Equal(["Options"], menu.Clicks);
        Assert.Equal(InteractionState.Disabled, menu.Quit.State);
    }

    [Fact]
    public void Explicit_neighbours_override_the_search_and_a_held_direction_repeats_after_a_delay()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        menu.Play.Neighbours = NeighbourMode.Explicit;
        menu.Play.DownNeighbour = menu.Back;
        menu.Play.Select();

        ui.Tap(Key.Right); // explicit, and no right neighbour named
        Assert.True(menu.Play.IsSelected);
        ui.Tap(Key.Down);
        Assert.True(menu.Back.IsSelected);

        menu.Volume.Select();
        ui.Input.SetAxis(GamepadAxis.LeftStickX, -0.9f);
        ui.Step(); // one step at once
        ui.Step(20); // none during the first third of a second
        Assert.Equal(4f, menu.Volume.Value);
        ui.Step(19); // then at 0.5 and 0.6 s
        ui.Input.SetAxis(GamepadAxis.LeftStickX, 0f);
        ui.Step();
        Assert.Equal(2f, menu.Volume.Value);
    }

    [Fact]
    public void A_selectable_that_is_switched_off_gives_up_the_selection()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        menu.Options.Select();

        menu.Options.SceneObject.SetActive(false);
        ui.Step();
        Assert.Null(ui.Events.Selected);
        ui.Tap(Key.Down);

        Assert.True(menu.Play.IsSelected);
    }
}
