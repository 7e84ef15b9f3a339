/*
 * Clones an object that carries both an animator and a timeline player, then checks that the copy
 * drives its own children. The original's two components are switched off after cloning, so its
 * leaf and glow must stay as they were. Stepping the headless engine moves both kinds of playback
 * on.
 */
using Engine.Hosting;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimationCloneTests
{
    [Fact]
    public void A_clone_animates_and_plays_its_own_copies_and_leaves_the_original_alone()
    {
        using var engine = new HeadlessRunner();
        var original = new SceneObject("Door");
        var leaf = new SceneObject("Leaf");
        leaf.Transform.SetParent(original.Transform, keepWorldPlacement: false);
        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(original.Transform, keepWorldPlacement: false);
        var graph = new AnimationGraph();
        graph.AddLayer("Base").Root.AddState("swing", new Clip("swing", 1f).AddCurve("Leaf:rotation.y", t => 90f * t));
        original.AddComponent<Animator>().Graph = graph;
        var timeline = new Timeline("blink");
        // The span begins at 0.5 s, so the bound object is off at the first check, 15 steps or
        // 0.25 s in, and on after 30 steps.
        ActivationTrack blink = timeline.AddTrack(new ActivationTrack("blink")).AddSpan(0.5, 0.5);
        var player = original.AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        player.SetBinding(blink, glow);
        player.PlaysOnStart = true;

        SceneObject copy = original.Clone();
        original.GetComponent<Animator>()!.Enabled = false;
        original.GetComponent<TimelinePlayer>()!.Enabled = false;
        engine.Step(15);
        SceneObject copiedGlow = copy.Transform.Find("Glow")!.SceneObject;
        // The binding was made to the original's child, so cloning has to redirect it to the
        // matching child of the copy.
        Assert.Same(copiedGlow, copy.GetComponent<TimelinePlayer>()!.GetBinding(blink));
        Assert.False(copiedGlow.ActiveSelf);
        Assert.True(glow.ActiveSelf);
        engine.Step(15);

        Transform copiedLeaf = copy.Transform.Find("Leaf")!;
        // Thirty steps are 0.5 s, and 90 degrees times 0.5 gives 45.
        Assert.Equal(45f, copiedLeaf.LocalEulerAngles.Y, 1);
        Assert.Equal(0f, leaf.Transform.LocalEulerAngles.Y, 3);
        Assert.True(copiedGlow.ActiveSelf);
    }
}
