/*
 * Checks that LayoutGroup components place their children in a live UI tree. Each test sets up a
 * group, adds children that state their preferred size, and calls Step, which runs the layout
 * before rectangles are read. The later changes to activity, sibling order and IgnoreLayout are
 * likewise followed by a Step before the next assertion.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    private static UIRect AddRow(UIRect list, string name, float height)
    {
        var row = list.CreateChild(name);
        // Only the height is stated; the row's width comes from the list's settings.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>Each row's rectangle in the list's space, measured from the list's lower-left corner.</summary>
    private static Rect[] Placed(UIRect list, params UIRect[] rows) =>
        rows.Select(row => row.WorldBounds.Offset(-list.WorldBounds.Min)).ToArray();

    [Fact]
    public void A_column_of_three_is_rebuilt_when_a_row_is_switched_off_reordered_or_switched_back_on()
    {
        using var ui = new UiFixture();
        var list = UiFixture.CreateCanvas("Menu").Rect.CreateChild("List", UiFixture.At(0f, 0f, 200f, 300f));
        list.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings
        {
            Spacing = 5f,
            Padding = new LayoutPadding(10f, 20f, 30f, 40f),
            ForceExpandHeight = false,
        };
        var first = AddRow(list, "First", 50f);
        var second = AddRow(list, "Second", 60f);
        var third = AddRow(list, "Third", 70f);
        ui.Step();

        // Tops at 30, 85 and 150 below the top edge; widths fill between the paddings.
        Assert.Equal([new Rect(10f, 220f, 170f, 50f), new Rect(10f, 155f, 170f, 60f), new Rect(10f, 80f, 170f, 70f)], Placed(list, first, second, third));

        // An inactive row gives up its height and its gap: the third row moves up to 300 - 30 - 50
        // - 5 - 70 = 145.
        second.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal([new Rect(10f, 220f, 170f, 50f), new Rect(10f, 145f, 170f, 70f)], Placed(list, first, third));

        // Rows follow sibling order, not the order of creation, so the third now starts at 300 -
        // 30 - 70 = 200.
        third.Transform.SetAsFirstSibling();
        ui.Step();
        Assert.Equal([new Rect(10f, 200f, 170f, 70f), new Rect(10f, 145f, 170f, 50f)], Placed(list, third, first));

        second.SceneObject.SetActive(true);
        // Active again but ignored, the row takes no space, so the other two stay where they were.
        // The group doesn't place it either, and its own Placement decides.
        second.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        second.Placement = UiFixture.At(0f, 0f, 30f, 30f);
        ui.Step();
        Assert.Equal([new Rect(10f, 200f, 170f, 70f), new Rect(10f, 145f, 170f, 50f), new Rect(0f, 0f, 30f, 30f)], Placed(list, third, first, second));
    }

    [Fact]
    public void Groups_nest_and_size_texts_by_what_they_say()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.CreateCanvas("Hud").Rect.CreateChild("Bar", UiFixture.At(0f, 0f, 500f, 100f));
        bar.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings
        {
            Axis = LayoutAxis.Horizontal,
            Spacing = 10f,
            ForceExpandWidth = false,
            ForceExpandHeight = false,
        };
        var caption = bar.CreateChild("Caption").SceneObject.AddComponent<Label>();
        caption.Text = "Level 3"; // seven characters of half the font size each
        caption.FontSize = 20f;
        caption.Wrap = false;
        var buttons = bar.CreateChild("Buttons");
        buttons.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings { Axis = LayoutAxis.Horizontal, ForceExpandWidth = false };
        for (var i = 0; i < 2; i++)
        {
            buttons.CreateChild($"Button {i}").SceneObject.AddComponent<LayoutElement>().PreferredWidth = 40f;
        }

        ui.Step();

        // The height of 24 is one line at 1.2 times the font size of 20. The caption isn't
        // stretched to the bar's 100, because the bar doesn't force its children to expand in
        // height.
        Assert.Equal(new Vector2(70f, 24f), caption.Rect.Size);
        Assert.Equal(new Vector2(80f, 100f), buttons.Size); // its own rows expand, so it is flexible in height
        // The caption's 70 plus the spacing of 10.
        Assert.Equal(80f, buttons.WorldBounds.X);
        // The second button starts 40 into a group that itself starts at 80, so a single Step
        // settled the outer and the inner group.
        Assert.Equal(120f, buttons.Transform.GetChild(1).SceneObject.GetComponent<UIRect>()!.WorldBounds.X);
    }
}
