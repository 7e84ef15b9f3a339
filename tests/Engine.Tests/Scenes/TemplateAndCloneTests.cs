/*
 * Checks that objects built from a registered template and objects made by cloning come out
 * finished and separate from their source. Each test opens a Journal before starting the headless
 * engine, so hook calls can be asserted as text in the order they happened. FirstChildReader
 * probes the moment OnCreate runs by reading a child, while Part carries one property for each
 * copying rule: plain value, inner reference, outer reference, list, curve and runtime-only state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class TemplateAndCloneTests
{
    [Fact]
    public void A_template_instance_is_complete_before_its_hooks_run_and_goes_under_the_parent()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        Templates.Register("UI/UIItem/badge", () =>
        {
            var root = new SceneObject("badge");
            root.AddComponent<FirstChildReader>();
            // The child is attached after the reader component is added. A hook that ran inside
            // AddComponent would find no child 0, so the line "badge sees icon" proves that hooks
            // wait for the factory to finish.
            new SceneObject("icon").Transform.SetParent(root.Transform, keepWorldPlacement: false);
            return root;
        });
        var parent = new SceneObject("panel").Transform;
        // The template root sits at its own origin, so a world position of (0, 10, 0) afterwards
        // shows that its local placement was kept under the parent.
        parent.Position = new Vector3(0f, 10f, 0f);

        var first = Templates.Instantiate("UI/UIItem/badge", parent);
        var second = Templates.Instantiate("UI/UIItem/badge");
        Assert.Equal(["badge sees icon", "badge sees icon"], journal.Take());
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(0f, 10f, 0f), first.Transform.Position);
        Assert.NotSame(first, second);
        Assert.True(Templates.Exists("UI/UIItem/badge"));
        Assert.Throws<ArgumentException>(() => Templates.Instantiate("UI/UIItem/missing"));
    }

    [Fact]
    public void A_clone_copies_set_up_remaps_references_inside_and_shares_those_outside()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var outside = new SceneObject("outside");
        var original = new SceneObject("door") { Tag = "Door", Layer = 3 };
        original.Transform.Position = new Vector3(1f, 2f, 3f);
        var hinge = new SceneObject("hinge");
        hinge.Transform.SetParent(original.Transform, keepWorldPlacement: false);
        hinge.SetActive(false);
        var part = original.AddComponent<Part>();
        part.Speed = 4f;
        part.Hinge = hinge.Transform;
        part.Outside = outside;
        // The list holds its own component, so the clone needs a new list whose entry points at
        // the copied part, not at the original.
        part.Parts.Add(part);
        part.Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        part.Cache = 99;
        part.Enabled = false;
        // Drops the hook lines caused by building the original, leaving only those that Clone
        // causes.
        journal.Take();

        var copy = original.Clone();
        var copiedPart = copy.GetComponent<Part>()!;
        var copiedHinge = copy.Transform.Find("hinge")!;

        Assert.Equal(["door.Create"], journal.Take()); // disabled: created, not enabled
        Assert.Equal(("Door", 3, new Vector3(1f, 2f, 3f)), (copy.Tag, copy.Layer, copy.Transform.Position));
        Assert.False(copiedHinge.SceneObject.ActiveSelf);
        Assert.False(copiedPart.Enabled);
        Assert.Equal(4f, copiedPart.Speed);
        Assert.Same(copiedHinge, copiedPart.Hinge);
        Assert.Same(outside, copiedPart.Outside);
        Assert.Equal([copiedPart], copiedPart.Parts);
        Assert.NotSame(part.Parts, copiedPart.Parts);
        Assert.NotSame(part.Curve, copiedPart.Curve);
        Assert.Equal(0.5f, copiedPart.Curve!.Evaluate(0.5f));
        Assert.Equal(0, copiedPart.Cache);
    }

    private sealed class FirstChildReader : Behaviour
    {
        protected override void OnCreate() => Journal.Write($"{Name} sees {Transform.GetChild(0).Name}");
    }

    private sealed class Part : LifecycleRecorder
    {
        public float Speed { get; set; }

        public Transform? Hinge { get; set; }

        public SceneObject? Outside { get; set; }

        public List<Part> Parts { get; } = [];

        public AnimationCurve? Curve { get; set; }

        /// <summary>
        /// The attribute has to sit on the backing field, hence the field target. The clone then
        /// starts at 0 although the original holds 99.
        /// </summary>
        [field: RuntimeState]
        public int Cache { get; set; }
    }
}
