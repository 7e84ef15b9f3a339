using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics.Components;

/// <summary>Colliders find their body wherever they sit in the hierarchy and whenever they are added.</summary>
public class ColliderPlacementTests
{
    /// <summary>
    /// A ball body dropped from y = 2 onto a floor whose top is at y = 0.5. The ball collider sits
    /// <paramref name="depth"/> levels below the body (0: on the body's own object), each level parented
    /// at local zero after the ball was placed; the floor collider is on the floor object or on a child of it.
    /// A collider added before its body stands still until the body appears and takes it on.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, false)]
    [InlineData(0, false, true)]
    [InlineData(2, true, true)]
    public void A_ball_collider_anywhere_below_its_body_lands_on_the_floor(int depth, bool colliderBeforeBody, bool floorOnChild)
    {
        using var engine = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = 0.02 });
        var floor = new SceneObject("floor");
        var slab = Below(floor, floorOnChild ? 1 : 0, "slab");
        if (floorOnChild)
        {
            // Only the sum of the two placements puts the slab at the origin.
            floor.Transform.Position = new Vector3(0f, -1f, 0f);
            slab.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        }

        var floorCollider = slab.AddComponent<CuboidColliderComponent>();
        floorCollider.Size = new Vector3(10f, 1f, 10f);

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        var shell = Below(ball, depth, "shell");

        // The hierarchy settles first, so no pending move notice can place the collider for the body.
        engine.Step();
        var collider = colliderBeforeBody ? AddBallCollider(shell) : null;
        var body = ball.AddComponent<PhysicsBodyComponent>();
        collider ??= AddBallCollider(shell);
        engine.Step(100);

        Assert.Same(body, collider.AttachedBody);
        Assert.Null(floorCollider.AttachedBody);
        Assert.InRange(ball.Transform.Position.Y, 0.98f, 1.0f);
    }

    [Fact]
    public void A_collider_under_a_destroyed_nested_body_moves_on_with_the_body_above()
    {
        using var engine = new HeadlessRunner();
        var cart = new SceneObject("cart");
        var outer = cart.AddComponent<PhysicsBodyComponent>();
        outer.AffectedByGravity = false;
        cart.AddComponent<CuboidColliderComponent>();
        var crate = Below(cart, 1, "crate");
        crate.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var inner = crate.AddComponent<PhysicsBodyComponent>();
        inner.AffectedByGravity = false;
        var lid = Below(crate, 1, "lid").AddComponent<BallColliderComponent>();
        engine.Step();
        Assert.Same(inner, lid.AttachedBody);

        inner.Destroy();
        engine.Step();
        outer.Velocity = new Vector3(0f, 0f, 1f);
        engine.StepSeconds(1);

        Assert.Same(outer, lid.AttachedBody);
        Assert.InRange(lid.Collider!.WorldCenter.Z, 0.95f, 1.05f);
        Assert.Equal(3f, lid.Collider.WorldCenter.X, 3);
    }

    private static BallColliderComponent AddBallCollider(SceneObject target)
    {
        var collider = target.AddComponent<BallColliderComponent>();
        collider.Radius = 0.5f;
        return collider;
    }

    /// <summary>The object <paramref name="levels"/> below <paramref name="top"/> on a fresh chain, each at local zero.</summary>
    private static SceneObject Below(SceneObject top, int levels, string name)
    {
        var current = top;
        for (var level = 1; level <= levels; level++)
        {
            var next = new SceneObject(level == levels ? name : $"{name} frame {level}");
            next.Transform.SetParent(current.Transform, keepWorldPlacement: false);
            current = next;
        }

        return current;
    }
}
