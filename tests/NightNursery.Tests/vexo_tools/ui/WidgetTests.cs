/*
 * Drives options boxes, tab menus, layout separators and number fields tied to sliders inside a
 * headless runtime. A typical test builds its widget through a helper, steps the runner, acts
 * through setters, navigation moves or raised events, and reads back values, texts and colours.
 * Box and Arrow assemble an options box, while NumberField wires a field to a slider and a text
 * field. Each test disposes its own runner, so no widgets are shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Vexo.Tools;

namespace NightNursery.Tests.vexo_tools.ui;

public sealed class WidgetTests
{
    private static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// Two options wrap, so both arrows stay lit at either end. Three options stop at the ends:
    /// index 0 cannot go back and index 2 cannot go forward. A single option can go nowhere, yet an
    /// empty box reports true both ways.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, true)]
    [InlineData(2, 1, true, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 0, true, true)]
    public void Arrows_show_whether_the_box_can_step(int count, int index, bool forward, bool backward)
    {
        using var runner = new HeadlessRunner();
        var box = Box(runner, count);
        runner.Step();
        box.SetValue(index);
        Assert.Equal(forward, box.CanGoForward);
        Assert.Equal(backward, box.CanGoBackwards);
        // A usable arrow keeps the white its image was built with; the other takes its own
        // DisabledColor.
        Assert.Equal(forward ? White : box.next!.DisabledColor, box.next!.Image!.Color);
        Assert.Equal(backward ? White : box.previous!.DisabledColor, box.previous!.Image!.Color);
    }

    /// <summary>
    /// With two options, Right from 1 wraps to 0 and Left from 0 wraps to 1. With three, Right from
    /// 2 stays at 2, so wrapping belongs to the two-option case.
    /// </summary>
    [Theory]
    [InlineData(2, 1, NavigationMove.Right, 0)]
    [InlineData(2, 0, NavigationMove.Left, 1)]
    [InlineData(3, 2, NavigationMove.Right, 2)]
    [InlineData(3, 0, NavigationMove.Left, 0)]
    [InlineData(1, 0, NavigationMove.Right, 0)]
    [InlineData(3, 1, NavigationMove.Right, 2)]
    public void Moves_step_and_wrap_only_where_the_box_allows(int count, int index, NavigationMove move, int after)
    {
        using var runner = new HeadlessRunner();
        var box = Box(runner, count);
        runner.Step();
        box.SetValue(index);
        box.NavigationMoved(move);
        Assert.Equal(after, box.Value);
        Assert.Equal("Option " + after, box.label!.Text);
    }

    [Fact]
    public void Removing_options_steps_back_and_an_empty_list_shows_nothing()
    {
        using var runner = new HeadlessRunner();
        var box = Box(runner, 3);
        runner.Step();
        var heard = new List<int>();
        box.OnValueChanged.AddListener(heard.Add);
        // Option 1 and Option 2 remain, and index 1 is selected, so the label reads Option 2 and
        // listeners hear a single change.
        box.RemoveValue(0);
        Assert.Equal(1, box.Value);
        Assert.Equal("Option 2", box.label!.Text);
        Assert.Equal([1], heard);

        // Selects Option 1 and then removes the entry after it, which must leave the selection at
        // 0.
        box.SetValue(0);
        box.RemoveValue("Option 2");
        Assert.Equal(0, box.Value);

        // Null is accepted as an empty list: the label is blanked, and AddValue can still be
        // called afterwards.
        box.Options = null!;
        Assert.Equal(string.Empty, box.label!.Text);
        // The assertion fails only if both calls return true, so the same text cannot be reported
        // as added twice. The second call runs only when the first returned true.
        Assert.False(box.AddValue("Option 1") && box.AddValue("Option 1"));
    }

    /// <summary>
    /// Targets wrap round the three tabs: 3 becomes 0 and -1 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 2)]
    [InlineData(1, 1)]
    public void Tabs_wrap_round_and_show_only_the_chosen_menu(int target, int shown)
    {
        using var runner = new HeadlessRunner();
        var menu = new SceneObject(runner.Runtime, "Tabs").AddComponent<TabMenu>();
        for (var i = 0; i < 3; i++)
        {
            menu.Add("Tab " + i, new SceneObject(runner.Runtime, "Page " + i));
        }

        menu.NavigateTo(target);
        Assert.Equal(shown, menu.Index);
        // Collects the index of every tab whose page is active, so a page left on by mistake would
        // show up as an extra entry.
        Assert.Equal([shown], menu.tabs.Select((t, i) => (t, i)).Where(p => p.t.menu!.ActiveSelf).Select(p => p.i));

        var twice = Assert.Throws<InvalidOperationException>(() => menu.Add("Tab 1", null));
        Assert.Equal("Tab With Name Tab 1 Already Added", twice.Message);
        var missing = Assert.Throws<InvalidOperationException>(() => menu.Remove("Tab 9", false));
        Assert.Equal("No Tab With Name Tab 9 Was Found", missing.Message);
        // Neither refused call may alter the list, so the three names are still there in their
        // order.
        Assert.Equal(["Tab 0", "Tab 1", "Tab 2"], menu.TabsNames);
    }

    [Fact]
    public void A_tab_button_press_navigates_to_its_tab()
    {
        using var runner = new HeadlessRunner();
        var menu = new SceneObject(runner.Runtime, "Tabs").AddComponent<TabMenu>();
        menu.Add("A", new SceneObject(runner.Runtime, "Page A"));
        menu.Add("B", new SceneObject(runner.Runtime, "Page B"));
        var buttonObject = new SceneObject(runner.Runtime, "Button B");
        // The button and its TabButton are assembled in one construction scope, with menu and
        // index assigned before it closes. The press comes only after that.
        using (runner.Runtime.BeginConstruction())
        {
            buttonObject.AddComponent<Button>();
            var tabButton = buttonObject.AddComponent<TabButton>();
            tabButton.menu = menu;
            tabButton.index = 1;
        }

        buttonObject.GetComponent<Button>()!.Submitted();
        Assert.Equal(1, menu.Index);
        // Pressing also makes the button the selected object of the event system, besides changing
        // the tab.
        Assert.Same(buttonObject, UIEventSystem.Of(runner.Runtime).Selected);
    }

    [Fact]
    public void Separators_go_between_active_children_and_follow_their_count()
    {
        using var runner = new HeadlessRunner();
        var canvas = new SceneObject(runner.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var column = new SceneObject(runner.Runtime, "Column");
        column.Transform.SetParent(canvas.Transform, false);
        column.AddComponent<LayoutGroup>();
        var template = new SceneObject(runner.Runtime, "Line");
        template.AddComponent<LayoutSeperatorElement>();
        var line = new SceneObject(runner.Runtime, "Line image");
        line.Transform.SetParent(template.Transform, false);
        line.AddComponent<Image>();
        var children = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var child = new SceneObject(runner.Runtime, "Row " + i);
            child.Transform.SetParent(column.Transform, false);
            child.AddComponent<UIRect>();
            children.Add(child);
        }

        // The separator is added once the rows exist and gets its template before the first step,
        // so the steps that follow see a complete setup.
        var seperator = column.AddComponent<LayoutSeperator>();
        seperator.template = template;
        runner.Step(2);
        // Three active rows have two gaps, hence two lines, each carrying the template's name.
        Assert.Equal(["Row 0", "Line", "Row 1", "Line", "Row 2"], Names(column));
        Assert.Equal(2f, column.Transform.GetChild(1).SceneObject.GetComponent<LayoutElement>()!.MinHeight);

        // Two active rows leave one gap, so one of the two lines must go.
        children[1].SetActive(false);
        runner.Step(2);
        Assert.Single(seperator.Seperators);
    }

    /// <summary>
    /// Values are kept to two decimals: 0.125 is 12.5 hundredths and goes to the even 12, 0.375 is
    /// 37.5 and goes to 38. Both are exact in binary, so they are true halves. 20 is cut to the
    /// maximum of 10.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(20f, 10f)]
    public void A_decimal_field_rounds_halves_to_even_and_keeps_within_range(float typed, float kept)
    {
        using var runner = new HeadlessRunner();
        var (field, slider, text) = NumberField<FloatInputFieldSlider, float>(runner, 0, 10);
        runner.Step();
        field.SetValue(typed);
        Assert.Equal(kept, field.Value);
        Assert.Equal(kept, slider.Value);
        // The invariant culture fixes the decimal point, so the expected text does not depend on
        // the machine's language.
        Assert.Equal(kept.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_whole_number_field_rounds_slider_halves_to_even(float position, int value)
    {
        using var runner = new HeadlessRunner();
        var (field, slider, _) = NumberField<IntInputFieldSlider, int>(runner, 0, 10);
        runner.Step();
        // Here the slider drives the field: 2.5 gives 2 and 3.5 gives 4, the even neighbour each
        // time.
        slider.Value = position;
        Assert.Equal(value, field.Value);
    }

    [Fact]
    public void Unreadable_text_gives_the_minimum_and_a_moved_slider_reports_twice()
    {
        using var runner = new HeadlessRunner();
        // The minimum is 1 rather than 0, so falling back to the minimum can be told apart from
        // falling back to zero.
        var (field, slider, text) = NumberField<FloatInputFieldSlider, float>(runner, 1, 10);
        runner.Step();
        var heard = new List<float>();
        field.OnValueChanged += heard.Add;
        text.EditEnded.Invoke("many");
        Assert.Equal(1f, field.Value);
        Assert.Equal("1", text.Text);

        heard.Clear();
        // The typed edit moves the slider from 1 to 4.5, and the moved slider reports as well, so
        // listeners hear the value twice.
        text.EditEnded.Invoke("4.5");
        Assert.Equal([4.5f, 4.5f], heard);

        heard.Clear();
        // The slider already stands at 4.5 and does not move, which leaves only the field's own
        // report, even though the value is unchanged.
        field.SetValue(4.5f);
        Assert.Equal([4.5f], heard);
    }

    [Fact]
    public void A_template_is_named_after_its_data()
    {
        using var runner = new HeadlessRunner();
        var template = new SceneObject(runner.Runtime, "Row").AddComponent<LevelRow>();
        template.SetData("Level 3");
        Assert.Equal("Level 3-UI Template", template.Name);
    }

    /// <summary>
    /// Lists child names in sibling order and leaves out destroyed objects that may still be
    /// counted as children.
    /// </summary>
    private static string[] Names(SceneObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).SceneObject)
            .Where(o => !o.IsDestroyed).Select(o => o.Name).ToArray();

    private static OptionsBox Box(HeadlessRunner runner, int count)
    {
        var runtime = runner.Runtime;
        // The scope ends when the method returns, by which time the label, both arrows and all
        // options are in place.
        using var construction = runtime.BeginConstruction();
        var root = new SceneObject(runtime, "Box");
        var box = root.AddComponent<OptionsBox>();
        box.label = new SceneObject(runtime, "Label").AddComponent<Label>();
        box.next = Arrow(runtime, "Next");
        box.previous = Arrow(runtime, "Previous");
        for (var i = 0; i < count; i++)
        {
            box.options.Add("Option " + i);
        }

        return box;
    }

    private static OptionsBoxArrow Arrow(EngineRuntime runtime, string name)
    {
        var arrow = new SceneObject(runtime, name);
        arrow.AddComponent<Image>().Color = White;
        return arrow.AddComponent<OptionsBoxArrow>();
    }

    /// <summary>
    /// The range is given to the slider alone; the field is linked to it and must clamp to those
    /// limits.
    /// </summary>
    private static (T Field, Slider Slider, TextField Text) NumberField<T, TValue>(HeadlessRunner runner, float min, float max)
        where T : InputFieldSlider<TValue>, new()
    {
        var runtime = runner.Runtime;
        var slider = new SceneObject(runtime, "Slider").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        var text = new SceneObject(runtime, "Text").AddComponent<TextField>();
        var field = new SceneObject(runtime, "Field").AddComponent<T>();
        field.slider = slider;
        field.inputField = text;
        return (field, slider, text);
    }

    /// <summary>
    /// Overrides nothing, so the name given by SetData comes from the base template.
    /// </summary>
    private sealed class LevelRow : UITemplate<string>
    {
    }
}
