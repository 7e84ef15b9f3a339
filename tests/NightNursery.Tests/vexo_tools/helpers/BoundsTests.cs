using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Vexo.Tools.Tests;

public sealed class BoundsTests : IDisposable
{
    private readonly SteppedFrame _frame = SteppedFrame.Of(0.02f);
    private readonly Dictionary<string, SceneObject> _objects = [];

    /// <summary>
    /// root (unit cube at 10, 0, 0)
    ///   holder (no mesh, 3 up, turned 90 degrees) / lamp (unit cube one step along the holder's right, so at 10, 3, -1)
    ///   turned (unit cube 2 to the left, turned 90 degrees and stretched twice along its own X) / tip (no mesh, one step along turned's X)
    /// </summary>
    public BoundsTests()
    {
        var root = Add("root", null, new Vector3(10f, 0f, 0f), withMesh: true);
        var holder = Add("holder", root, new Vector3(0f, 3f, 0f), withMesh: false, yaw: 90f);
        Add("lamp", holder, new Vector3(1f, 0f, 0f), withMesh: true);
        var turned = Add("turned", root, new Vector3(-2f, 0f, 0f), withMesh: true, yaw: 90f, scale: new Vector3(2f, 1f, 1f));
        Add("tip", turned, new Vector3(1f, 0f, 0f), withMesh: false);
    }

    public void Dispose() => _frame.Dispose();

    [Theory]
    [InlineData("lamp", 10f, 3f, -1f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData("tip", 8f, 0f, -2f, 0f, 0f, 0f, 0f, 0f, 0f)] // no mesh: the point at its position
    [InlineData("turned", 8f, 0f, -0.5f, 1f, 1f, 3f, 0.25f, 0f, 0f)] // turned and stretched: the local centre undoes both
    [InlineData("holder", 10f, 3f, -0.75f, 1f, 1f, 1.5f, 0.75f, 0f, 0f)] // its own position counts although it has no mesh
    [InlineData("root", 9f, 1.5f, -0.5f, 3f, 4f, 3f, -1f, 1.5f, -0.5f)]
    public void Bounds_hold_the_meshes_and_positions_of_the_whole_subtree(
        string name, float cx, float cy, float cz, float sx, float sy, float sz, float lx, float ly, float lz)
    {
        var target = _objects[name];

        var world = target.GetWorldBounds();
        var local = target.GetLocalBounds();

        AssertNear(new Vector3(cx, cy, cz), world.Center);
        AssertNear(new Vector3(sx, sy, sz), world.Size);
        AssertNear(new Vector3(lx, ly, lz), local.Center);
        AssertNear(world.Size, local.Size);
    }

    [Fact]
    public void The_calculator_keeps_the_local_bounds_and_shifts_them_by_the_position_only()
    {
        var calculator = _objects["holder"].AddComponent<BoundsCalculator>();
        Assert.Equal((Vector3.Zero, Vector3.One), (calculator.Value.Center, calculator.Value.Size));

        calculator.Calculate();

        AssertNear(new Vector3(0.75f, 0f, 0f), calculator.Value.Center);
        AssertNear(new Vector3(1f, 1f, 1.5f), calculator.Value.Size);
        // The holder's turn is not applied: the world value is the local centre plus the position.
        AssertNear(new Vector3(10.75f, 3f, 0f), calculator.WorldValue.Center);
        Assert.Equal(calculator.WorldValue, calculator.worldValue);
    }

    private SceneObject Add(string name, SceneObject? parent, Vector3 localPosition, bool withMesh, float yaw = 0f, Vector3? scale = null)
    {
        var item = new SceneObject(name);
        if (parent is not null)
        {
            item.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }

        item.Transform.LocalPosition = localPosition;
        item.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        item.Transform.LocalScale = scale ?? Vector3.One;
        if (withMesh)
        {
            item.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Cube;
        }

        _objects.Add(name, item);
        return item;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
