/*
 * Checks helpers that act on a scene object with its subtree or on the components of open scenes:
 * layers, collision switching, component lookup, and lookup by scene. Component order is compared
 * as one joined string of names, which works because Marker prints its own name. Each test gets
 * its own stepped frame, whose runtime holds the active scene. The play-mode flag, in contrast, is
 * static and shared, so the test that changes it has to put it back.
 */
using Engine.Core;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;

namespace Vexo.Tools.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because a test here
/// switches the static IsPlaying flag.
/// </summary>
[Collection(ApplicationStateCollection.Name)]
public sealed class SceneObjectHelperTests : IDisposable
{
    private readonly SteppedFrame _frame = SteppedFrame.Of(0.02f);

    public void Dispose() => _frame.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void Layers_apply_to_the_whole_subtree_and_an_unknown_or_bad_layer_changes_nothing()
    {
        var root = new SceneObject("root");
        // Two levels deep, so that a helper reaching only direct children would be caught.
        var grandchild = Child(Child(root, "child"), "grandchild");

        root.SetLayer("UI");
        Assert.Equal([Layers.UserInterface, Layers.UserInterface], new[] { root.Layer, grandchild.Layer });

        Assert.Throws<ArgumentException>(() => root.SetLayer("No Such Layer"));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.SetLayer(32));
        // Both refused calls must leave the earlier layer in place, also at the bottom of the
        // subtree.
        Assert.Equal(Layers.UserInterface, grandchild.Layer);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Collision_between_two_subtrees_is_switched_for_every_pair_of_their_colliders(bool enabled, bool fallsThrough)
    {
        var floor = new SceneObject("floor");
        // The colliders sit on children while SetCollision is called on the parents, so it has to
        // collect them from both subtrees.
        Child(floor, "slab").AddComponent<CuboidColliderComponent>().Size = new Vector3(10, 1, 10);
        var ball = new SceneObject("ball");
        ball.AddComponent<PhysicsBodyComponent>();
        Child(ball, "shell").AddComponent<BallColliderComponent>().Radius = 0.5f;
        ball.Transform.Position = new Vector3(0, 2, 0);

        // Collision is switched off in both rows, so the enabled row proves that it can be
        // switched back on, not merely that objects collide by default.
        floor.SetCollision(ball, false);
        if (enabled)
        {
            floor.SetCollision(ball, true);
        }

        // 100 steps of 0.02 make two simulated seconds, time for the ball to drop from height 2 to
        // below 0 unless the slab holds it.
        for (var i = 0; i < 100; i++)
        {
            _frame.Step(0.02f);
        }

        Assert.Equal(fallsThrough, ball.Transform.Position.Y < 0);
    }

    [Fact]
    public void Nested_components_come_parent_first_then_each_child_subtree_in_order_inactive_included()
    {
        var root = new SceneObject("root");
        root.AddComponent<Marker>();
        var first = Child(root, "first");
        // The inner Marker is added before the one on its parent, so the expected order can come
        // only from the hierarchy and not from the order of creation.
        Child(first, "first.inner").AddComponent<Marker>();
        first.AddComponent<Marker>();
        var second = Child(root, "second");
        second.AddComponent<Marker>();
        // An inactive object must still appear in the result.
        second.SetActive(false);

        Assert.Equal("root first first.inner second", string.Join(" ", root.GetNestedComponents<Marker>()));
    }

    [Fact]
    public void The_local_component_is_the_own_one_before_any_descendant()
    {
        var root = new SceneObject("root");
        Child(root, "child").AddComponent<Marker>();

        // The root has no Marker yet, so the search goes on to the child; once the root has its
        // own, that one wins.
        Assert.Equal("child", root.GetLocalComponent<Marker>()!.Name);
        root.AddComponent<Marker>();
        Assert.Equal("root", root.GetLocalComponent<Marker>()!.Name);
        Assert.Null(root.GetLocalComponent<Tag>());
        Assert.NotNull(VexoTools.SceneObject.GetOrAddComponent<Tag>(root));
        Assert.Single(root.GetComponents<Tag>());
        // The second call must find the Tag added by the first, so the count stays at one.
        VexoTools.SceneObject.GetOrAddComponent<Tag>(root);
        Assert.Single(root.GetComponents<Tag>());
    }

    [Fact]
    public void All_components_of_the_open_scenes_come_active_scene_first()
    {
        var survivor = new SceneObject("survivor");
        survivor.AddComponent<Marker>();
        // The survivor was created first but is listed last, because this call takes it out of the
        // active scene; the lookup limited to that scene below does not return it.
        survivor.KeepAcrossSceneLoads();
        new SceneObject("local").AddComponent<Marker>();

        Assert.Equal("local survivor", string.Join(" ", VexoTools.SceneObject.GetAllComponents<Marker>()));
        Assert.Equal("local", string.Join(" ", VexoTools.Scene.GetAllComponents<Marker>(_frame.Runtime.Scenes.ActiveScene)));
    }

    [Fact]
    public void A_scene_that_was_replaced_gives_no_components_and_says_why()
    {
        new SceneObject("local").AddComponent<Marker>();
        // Kept from before the load, so that the lookup can be given a scene that is no longer
        // loaded.
        var replaced = _frame.Runtime.Scenes.ActiveScene;
        Engine.Scenes.SceneLoader.Register("Next", _ => new SceneObject("next").AddComponent<Marker>());
        Engine.Scenes.SceneLoader.Load("Next");
        // Capturing starts after the load, so the log is expected to hold just the one error from
        // the lookup.
        using var log = Log.Capture();

        Assert.Empty(VexoTools.Scene.GetAllComponents<Marker>(replaced));

        Assert.Equal(["(" + replaced.Name + ") must be loaded to be able to get its components"], log.Messages(LogLevel.Error));
        Assert.Equal("next", string.Join(" ", VexoTools.SceneObject.GetAllComponents<Marker>()));
    }

    [Fact]
    public void Outside_play_components_are_handed_out_only_when_the_caller_accepts_it()
    {
        new SceneObject("local").AddComponent<Marker>();
        // Set after the object is made, so only the lookups run as if outside play.
        ToolkitApplication.IsPlaying = false;
        try
        {
            var error = Assert.Throws<ArgumentException>(() => VexoTools.SceneObject.GetAllComponents<Marker>());
            Assert.Equal(VexoTools.SceneObject.EditTimeGuardMessage, error.Message);
            Assert.Throws<ArgumentException>(() => VexoTools.Scene.GetAllComponents<Marker>(_frame.Runtime.Scenes.ActiveScene));

            // The caller's explicit consent lifts the guard, and the same lookup then returns the
            // component.
            Assert.Single(VexoTools.SceneObject.GetAllComponents<Marker>(allowAtEditTime: true));
        }
        finally
        {
            // Restored even when an assertion fails; otherwise later tests would start with the
            // flag off.
            ToolkitApplication.IsPlaying = true;
        }
    }
}
