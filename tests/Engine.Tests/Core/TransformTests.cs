/*
 * Pins down the geometry and hierarchy rules of Transform: composing with parents, reparenting,
 * converting between spaces, child order, lookup by path, refused input and the turning
 * conventions. Each test builds a small hierarchy in its own engine and compares the results with
 * values worked out by hand. Yaw 90 turns +Z into +X, and most of the expected numbers follow from
 * that. AssertClose absorbs float rounding, while Children turns the child order into names.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Upper bound, not reached, for the distance between two points as a whole rather than for
    /// each component.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void World_placement_composes_position_rotation_and_scale_of_the_parents()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorldPlacement: false);
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The local offset (0,0,1) is scaled to (0,0,2), turned to (2,0,0) and then moved by the
        // parent's (10,0,0).
        AssertClose(new Vector3(12f, 0f, 0f), child.Position); // forward of a yaw-90 parent is +X, scaled by 2
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(new Vector3(2f, 2f, 2f), child.WorldScale);

        parent.Position = new Vector3(0f, 5f, 0f); // the cached world placement of the child follows
        AssertClose(new Vector3(2f, 5f, 0f), child.Position);

        child.Position = new Vector3(0f, 5f, 4f);
        // The setter runs the chain backwards: less the parent's position the offset is (0,0,4),
        // turning back gives (-4,0,0), and dividing by the scale of 2 gives (-2,0,0).
        AssertClose(new Vector3(-2f, 0f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_or_the_local_placement()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(0f, 3f, 0f);
        parent.EulerAngles = new Vector3(0f, 45f, 0f);

        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(1f, 2f, 3f);
        // World placement is kept by default, so the local values are recomputed to cancel the
        // parent's 45 degree yaw and its offset.
        kept.SetParent(parent);
        AssertClose(new Vector3(1f, 2f, 3f), kept.Position);
        Assert.True(Rotations.Angle(Quaternion.Identity, kept.Rotation) < 0.01f);

        var local = new SceneObject("local").Transform;
        local.Position = new Vector3(1f, 2f, 3f);
        local.SetParent(parent, keepWorldPlacement: false);
        AssertClose(new Vector3(1f, 2f, 3f), local.LocalPosition);
        // The same local numbers now mean another place: about (2.83, 5, 1.41) in the world.
        AssertClose(parent.TransformPoint(new Vector3(1f, 2f, 3f)), local.Position);

        // Assigning Parent keeps the world placement too, including when the transform goes back
        // to having no parent.
        kept.Parent = null;
        AssertClose(new Vector3(1f, 2f, 3f), kept.Position);
        Assert.Null(kept.Parent);
    }

    [Fact]
    public void Points_directions_and_vectors_go_both_ways()
    {
        using var engine = TestEngine.Start();
        var transform = new SceneObject("t").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);
        transform.EulerAngles = new Vector3(0f, 90f, 0f);
        transform.LocalScale = new Vector3(2f, 2f, 2f);

        // Points take scale, rotation and position: (0,0,1) becomes (0,0,2), then (2,0,0), then
        // (3,2,3). Directions below take the rotation only and keep their length; vectors take
        // rotation and scale but no position.
        AssertClose(new Vector3(3f, 2f, 3f), transform.TransformPoint(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, transform.InverseTransformPoint(new Vector3(3f, 2f, 3f)));
        AssertClose(Vector3.UnitX, transform.TransformDirection(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, transform.InverseTransformDirection(Vector3.UnitX));
        AssertClose(new Vector3(2f, 0f, 0f), transform.TransformVector(Vector3.UnitZ));
        // The inverse divides by the scale: +X turns back to +Z, and its length 1 becomes 0.5.
        AssertClose(new Vector3(0f, 0f, 0.5f), transform.InverseTransformVector(Vector3.UnitX));
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent").Transform;
        var names = new[] { "a", "b", "c", "d" };
        foreach (var name in names)
        {
            new SceneObject(name).Transform.SetParent(parent);
        }

        Assert.Equal(names, Children(parent));
        // Moves d from the end to index 1; b and c shift back by one and keep their order.
        parent.GetChild(3).SiblingIndex = 1;
        Assert.Equal(["a", "d", "b", "c"], Children(parent));
        parent.GetChild(0).SetAsLastSibling();
        Assert.Equal(["d", "b", "c", "a"], Children(parent));
        // A negative index is clamped to 0, so c goes to the front. GetChild does not clamp and
        // throws.
        parent.GetChild(2).SiblingIndex = -5;
        Assert.Equal(["c", "d", "b", "a"], Children(parent));
        Assert.Equal(2, parent.Find("b")!.SiblingIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(4));
    }

    [Fact]
    public void Find_walks_names_and_paths_including_inactive_children()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("root").Transform;
        var arm = new SceneObject("arm").Transform;
        arm.SetParent(root);
        var hand = new SceneObject("hand").Transform;
        hand.SetParent(arm);
        // Switches off the whole branch: the hand counts as inactive through its parent.
        arm.SceneObject.SetActive(false);

        Assert.Same(arm, root.Find("arm"));
        Assert.Same(hand, root.Find("arm/hand"));
        // A bare name matches direct children only; a grandchild needs its path.
        Assert.Null(root.Find("hand"));
        Assert.Null(root.Find("arm/foot"));
        // This path starts with the root's own name, unlike paths given to Transform.Find.
        Assert.Null(SceneObject.Find("root/arm/hand")); // the global lookup sees active objects only
        arm.SceneObject.SetActive(true);
        Assert.Same(hand.SceneObject, SceneObject.Find("root/arm/hand"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor_or_take_bad_values()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        // A cycle is a programming error and throws, while the bad values below are refused with a
        // warning.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
        Assert.Throws<ArgumentException>(() => parent.SetParent(parent));
        // A value other than the default, so that keeping the old value can be told from resetting
        // it.
        child.LocalPosition = Vector3.One;
        Refusals.AssertRefusedWithOneWarning(() => child.LocalPosition = new Vector3(float.NaN, 0f, 0f));
        // A default quaternion has length zero and describes no rotation.
        Refusals.AssertRefusedWithOneWarning(() => child.LocalRotation = default);
        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.One, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
    }

    [Fact]
    public void Rotate_look_at_and_rotate_around_follow_the_conventions()
    {
        using var engine = TestEngine.Start();
        var transform = new SceneObject("t").Transform;
        transform.Rotate(new Vector3(0f, 90f, 0f));
        AssertClose(Vector3.UnitX, transform.Forward);
        transform.Rotate(new Vector3(90f, 0f, 0f)); // about its own right axis, which is now -Z
        // Pitching by a positive angle tips forward downwards, from +X to -Y.
        AssertClose(-Vector3.UnitY, transform.Forward);

        transform.Rotation = Quaternion.Identity;
        transform.LookAt(new Vector3(0f, 0f, -5f));
        AssertClose(-Vector3.UnitZ, transform.Forward);

        transform.Position = new Vector3(0f, 0f, 1f);
        transform.Rotation = Quaternion.Identity;
        // Moves the transform along the circle and turns it by the same angle, so both position
        // and forward end at +X.
        transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        AssertClose(Vector3.UnitX, transform.Position);
        AssertClose(Vector3.UnitX, transform.Forward);
    }

    private static IEnumerable<string> Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name);

    /// <summary>
    /// A NaN component fails here as well, because a comparison with NaN is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
