/*
 * Checks the helpers that fill an options box, copy list rows from a template and open an address
 * from a button. Each test owns a headless runner, builds its scene objects by hand and steps the
 * runner where components need a frame. Row and RowCreator are the smallest concrete types that
 * let the generic list creator run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Vexo.Tools;

namespace NightNursery.Tests.vexo_tools.ui;

public sealed class WidgetHelperTests
{
    /// <summary>
    /// Declared out of numeric order on purpose of the test: the expected list Easy, Normal, Hard
    /// follows the values 0, 1, 2.
    /// </summary>
    private enum Difficulty
    {
        Easy = 0,
        Hard = 2,
        Normal = 1,
    }

    [Fact]
    public void Filling_from_an_enumeration_selects_the_member_while_the_list_is_built()
    {
        using var runner = new HeadlessRunner();
        var box = new SceneObject(runner.Runtime, "Box").AddComponent<OptionsBox>();
        box.label = new SceneObject(runner.Runtime, "Label").AddComponent<Label>();
        var seen = new List<(int Index, int Count)>();
        // Recording the option count shows when the event fires: (1, 2) means Normal was selected
        // as soon as it was added, before Hard.
        box.OnValueChanged.AddListener(i => seen.Add((i, box.options.Count)));
        OptionsBox.Tools.SetFromEnum(box, Difficulty.Normal);
        Assert.Equal(["Easy", "Normal", "Hard"], box.options);
        Assert.Equal([(1, 2)], seen);
        Assert.Equal("Normal", box.label.Text);

        // Index 7 lies outside the three entries, so the selection falls to 0.
        OptionsBox.Tools.SetFromArray(box, ["a", "b", "c"], 7);
        Assert.Equal(0, box.Value);
    }

    [Fact]
    public void A_list_creator_makes_named_copies_and_destroys_only_their_templates()
    {
        using var runner = new HeadlessRunner();
        var parent = new SceneObject(runner.Runtime, "List");
        var template = new SceneObject(runner.Runtime, "Row template");
        template.AddComponent<Row>();
        var creator = new SceneObject(runner.Runtime, "Creator").AddComponent<RowCreator>();
        creator.templateObject = template;
        creator.parent = parent;
        creator.Create(["Easy", "Hard"]);
        runner.Step();
        Assert.Equal(["Easy-UI Template", "Hard-UI Template"], creator.Instances.Select(r => r.Name));
        Assert.Equal([0, 1], creator.Edited);
        Assert.Equal(2, parent.Transform.ChildCount);

        // The objects are collected first because DestroyInstances empties Instances. Afterwards
        // they still exist and have lost only their Row component.
        var copies = creator.Instances.Select(r => r.SceneObject).ToList();
        creator.DestroyInstances();
        runner.Step();
        Assert.Empty(creator.Instances);
        Assert.All(copies, c => Assert.False(c.IsDestroyed));
        Assert.All(copies, c => Assert.Null(c.GetComponent<Row>()));
    }

    [Fact]
    public void An_address_button_opens_its_address_when_clicked()
    {
        using var runner = new HeadlessRunner();
        var button = new SceneObject(runner.Runtime, "Site");
        var press = button.AddComponent<Button>();
        button.AddComponent<URLButton>().URL = "https://example.org/help";
        runner.Step();
        press.Submitted();
        Assert.Equal(["https://example.org/help"], runner.Opener.Opened.Select(u => u.ToString()));
    }

    private sealed class Row : UITemplate<string>
    {
    }

    private sealed class RowCreator : ListUICreator<Row, string>
    {
        public List<int> Edited { get; } = [];

        public override void EditInstance(int index, Row template, string data) => Edited.Add(index);
    }
}
