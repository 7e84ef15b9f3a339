/*
 * Checks that a renderer has no world bounds until it has a mesh, and that the bounds then follow
 * the object's position, scale and rotation as a box aligned to the world axes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void World_bounds_follow_the_placement_and_grow_to_hold_a_turned_mesh()
    {
        using var engine = TestEngine.Start();
        var box = new SceneObject("box");
        var renderer = box.AddComponent<MeshRenderer>();
        Assert.Null(renderer.WorldBounds);

        renderer.Mesh = MeshPrimitives.Cube;
        box.Transform.Position = new Vector3(1f, 2f, 3f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var bounds = renderer.WorldBounds!.Value;

        // Half of a 2 by 1 footprint turned by 45 degrees reaches (1 + 0.5) * cos 45 along X and Z.
        var reach = 1.5f * MathF.Sqrt(0.5f);
        // The centre stays at the object's position because the cube is centred on its own origin.
        // Reach is about 1.061, so X and Z measure about 2.121 while Y, the axis of the turn,
        // stays 1.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), bounds.Center) < 1e-5f, bounds.ToString());
        Assert.True(Vector3.Distance(new Vector3(2f * reach, 1f, 2f * reach), bounds.Size) < 1e-5f, bounds.ToString());
    }
}
