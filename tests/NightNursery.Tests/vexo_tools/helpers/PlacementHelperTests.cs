/*
 * Checks the transform helpers for facing, destroying children, setting single components, walking
 * the hierarchy, and taking and restoring coordinates. Many expectations depend on the difference
 * between world and local space, so parents are moved away from the origin to make the two differ.
 * The stepped frame in the field lives as long as one test and is advanced only where an effect
 * waits for the end of a frame.
 */
using System.Numerics;
using Engine.Core;

namespace Vexo.Tools.Tests;

public sealed class PlacementHelperTests : IDisposable
{
    private readonly SteppedFrame _frame = SteppedFrame.Of(0.02f);

    public void Dispose() => _frame.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // The child keeps its local values and its world placement follows the parent, which the
        // expected positions below rely on.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return child;
    }

    [Theory]
    [InlineData(1f, 0f, 90f)] // yaw 90 faces +X
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(0f, 1f, 0f)]
    public void Facing_turns_about_the_vertical_only_and_reads_in_0_to_360(float x, float z, float yaw)
    {
        var viewer = new SceneObject("viewer").Transform;
        viewer.Position = new Vector3(0f, 5f, 0f);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(x, -3f, z); // the height difference is dropped

        var angles = viewer.GetFacingAngles(target);
        viewer.FaceTransform(target);

        Assert.Equal(0f, angles.X);
        // Yaw counts from +Z towards +X and is read without a sign, so facing -X gives 270, not
        // -90.
        Assert.Equal(yaw, angles.Y, 3);
        Assert.Equal(0f, angles.Z);
        // The reported angles and the actual turn are separate calls, so the resulting forward
        // direction is checked against the flattened offset as well.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, 0f, z)), viewer.Forward) < 1e-4f);
    }

    [Fact]
    public void Destroying_children_takes_all_of_them_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("parent");
        var children = new[] { Child(parent, "a"), Child(parent, "b"), Child(parent, "c") };

        parent.Transform.DestroyChildern();
        // Destruction is deferred: the children stay attached until the step below, so the count
        // does not shrink while the helper goes through them.
        Assert.Equal(3, parent.Transform.ChildCount);
        _frame.Step(0.02f);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.All(children, child => Assert.True(child.IsDestroyed));
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void Setting_one_component_keeps_the_others_in_world_or_local_space()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = Child(parent, "child").Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);

        child.SetPositionX(0f);
        // World X 0 under a parent at X 10 is local X -10; Y and Z stay as they were.
        Assert.Equal(new Vector3(-10f, 2f, 3f), child.LocalPosition);

        child.SetLocalPositionZ(7f);
        // Changing local Z leaves local X at -10, so world X is still 10 - 10 = 0.
        Assert.Equal(new Vector3(0f, 2f, 7f), child.Position);

        child.SetLocalEulerAnglesY(90f);
        parent.Transform.SetEulerAnglesX(30f);
        // With a yaw of 90 the child faces along X, the axis of the parent's pitch, so clearing
        // its world roll leaves the local yaw at 90.
        child.SetEulerAnglesZ(0f);
        Assert.Equal(30f, parent.Transform.EulerAngles.X, 3);
        Assert.Equal(90f, child.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Is_child_walks_the_ancestors_to_the_root()
    {
        var root = new SceneObject("root");
        var grandchild = Child(Child(root, "child"), "grandchild");
        var stranger = new SceneObject("stranger");

        // The grandchild is two levels down, so comparing only its direct parent would fail here.
        Assert.True(root.Transform.IsChild(grandchild.Transform));
        Assert.False(stranger.Transform.IsChild(grandchild.Transform));
        Assert.False(grandchild.Transform.IsChild(root.Transform));
        // An object does not count as its own child.
        Assert.False(root.Transform.IsChild(root.Transform));
    }

    [Fact]
    public void All_children_are_visited_depth_first_parents_first()
    {
        var root = new SceneObject("root");
        Child(Child(root, "a"), "a1");
        Child(root, "b");
        var order = new List<string>();

        root.Transform.ForAllChildern(t => order.Add(t.Name));

        // The starting object is visited too, and a1 comes before b because each branch is
        // finished before the next.
        Assert.Equal(["root", "a", "a1", "b"], order);
    }

    [Fact]
    public void Coordinates_are_taken_and_put_back_in_either_space()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 1f, 0f);
        var child = Child(parent, "child").Transform;
        child.LocalPosition = new Vector3(2f, 0f, 0f);
        child.LocalEulerAngles = new Vector3(0f, 45f, 0f);

        // Without a space argument the world placement is taken: the parent's (0, 1, 0) plus the
        // local (2, 0, 0).
        var world = child.GetCoords();
        var local = new Coordinates(child, CoordinateSpace.Self);
        Assert.Equal(new Vector3(2f, 1f, 0f), world.position);
        Assert.Equal(new Vector3(2f, 0f, 0f), local.position);
        Assert.Equal(45f, local.EulerRotation.Y, 3);

        // Applied in world space, so the child lands on the world origin although its parent sits
        // at Y 1.
        child.ApplyCoords(Coordinates.Zero);
        Assert.Equal(Vector3.Zero, child.Position);
        // The local values taken earlier go back relative to the parent, which restores the
        // starting world position.
        child.ApplyCoords(local, CoordinateSpace.Self);
        Assert.Equal(new Vector3(2f, 1f, 0f), child.Position);

        // The initializer runs after the constructor, so the Euler angles replace the identity
        // rotation, and 350 is read back as such, not as -10.
        var turned = new Coordinates(Vector3.Zero, Quaternion.Identity) { EulerRotation = new Vector3(0f, 350f, 0f) };
        Assert.Equal(350f, turned.EulerRotation.Y, 3);
    }
}
