/*
 * Runs trigger zones, an explosion and an area check in a headless engine and compares what they
 * report with small scenes built by hand. Each test starts its own HeadlessRunner, places its
 * objects, steps the simulation and only then reads the lists, events or velocities. The Zone and
 * Ball helpers fix the sizes and positions, so the distances in the tests rest on the numbers set
 * there. Components are configured before the step that is meant to use them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Vexo.Tools;

namespace NightNursery.Tests.vexo_tools.physics;

public sealed class ZoneTests
{
    /// <summary>
    /// The balls sit at 0 and 0.5 on X, well inside the zone's reach of 1.5, so only the tag can
    /// decide which colliders are listed.
    /// </summary>
    [Theory]
    [InlineData("Player", new[] { "Hero" })]
    [InlineData("", new[] { "Hero", "Crate" })]
    public void A_tag_zone_lists_the_colliders_it_accepts(string tag, string[] listed)
    {
        using var runner = new HeadlessRunner();
        var zone = Zone(runner, tag);
        Ball(runner, "Hero", new Vector3(0, 0, 0), "Player");
        Ball(runner, "Crate", new Vector3(0.5f, 0, 0), "Untagged");
        runner.Step(3);
        // Both sides are sorted, so the order in which the colliders entered does not matter.
        Assert.Equal(listed.Order(), zone.colliders.List.Select(c => c.Name).Order());

        // Bodies are listed whether or not their collider counts.
        Assert.Equal(2, zone.rigidbodies.List.Count);
    }

    [Fact]
    public void A_body_with_two_colliders_is_listed_once_and_leaves_with_the_first()
    {
        using var runner = new HeadlessRunner();
        var zone = Zone(runner, "");
        var added = 0;
        // Counting the events catches a body announced once per collider, which the final list
        // alone might not show.
        zone.rigidbodies.onAdd += _ => added++;
        var body = Ball(runner, "Twin", Vector3.Zero, "Untagged");
        var second = new SceneObject(runner.Runtime, "Twin part");
        // The part gets a collider but no body of its own, so its collider counts towards the
        // parent's body. It sits 0.3 from the parent, still inside the zone.
        second.Transform.SetParent(body.Transform, keepWorldPlacement: false);
        second.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        second.AddComponent<BallColliderComponent>().Radius = 0.1f;
        runner.Step(3);
        Assert.Equal(2, zone.colliders.List.Count);
        Assert.Equal(1, added);

        // One collider of the body stays listed, yet the body goes: the first exit is enough to
        // remove it.
        second.GetComponent<BallColliderComponent>()!.Enabled = false;
        runner.Step(2);
        Assert.Single(zone.colliders.List);
        Assert.False(zone.HasRigidbodies);
    }

    [Fact]
    public void A_collider_that_leaves_unregistered_gives_a_warning_and_nothing_else()
    {
        using var runner = new HeadlessRunner();
        var zone = Zone(runner, "Player");
        var crate = Ball(runner, "Crate", Vector3.Zero, "Untagged");
        runner.Step(3);
        // The crate was turned away on entry as Untagged. Changing the tag now makes its exit
        // match, so the zone looks for a collider it never listed.
        crate.Tag = "Player";
        using var capture = Log.Capture();
        crate.GetComponent<BallColliderComponent>()!.Enabled = false;
        runner.Step(2);
        Assert.Contains(capture.Entries, e => e.Message == "Collider Crate Exited The Trigger Check Zone But Was Not Registered As An Entrant");
        Assert.False(zone.HasColliders);
    }

    [Fact]
    public void An_explosion_pushes_bodies_in_range_but_not_ignored_ones()
    {
        using var runner = new HeadlessRunner();
        var near = Ball(runner, "Near", new Vector3(1, 0, 0), "Untagged");
        var ignored = Ball(runner, "Ignored", new Vector3(-1, 0, 0), "Untagged");
        var far = Ball(runner, "Far", new Vector3(10, 0, 0), "Untagged");
        PhysicsSystem.Of(runner.Runtime).Gravity = Vector3.Zero;
        runner.Step();
        var blast = new SceneObject(runner.Runtime, "Blast");
        var explosion = blast.AddComponent<Explosion>();
        // No range is set here, so the component's default must reach the bodies at 1 unit and
        // fall short of the one at 10.
        explosion.force = new ForceData(5f, ForceKind.VelocityChange);
        explosion.ignores.Add(ignored.GetComponent<PhysicsBodyComponent>()!);
        var pushed = new List<(string, float)>();
        explosion.OnApply += (body, distance) => pushed.Add((body.Name, distance));
        runner.Step(2);
        // The blast stays at the origin, so the distance to Near is exactly 1. It is measured to
        // the body's centre; to the surface of the 0.2 ball it would be 0.8.
        Assert.Equal([("Near", 1f)], pushed);
        Assert.True(near.GetComponent<PhysicsBodyComponent>()!.Velocity.X > 0.5f);
        // This body is as close as Near, only on the other side, so the ignore list alone explains
        // its zero velocity.
        Assert.Equal(Vector3.Zero, ignored.GetComponent<PhysicsBodyComponent>()!.Velocity);
        Assert.Equal(Vector3.Zero, far.GetComponent<PhysicsBodyComponent>()!.Velocity);
    }

    [Fact]
    public void An_area_check_uses_its_size_not_its_scale()
    {
        using var runner = new HeadlessRunner();
        Ball(runner, "Inside", new Vector3(0.4f, 0, 0), "Untagged");
        Ball(runner, "Outside", new Vector3(1.6f, 0, 0), "Untagged");
        var area = new SceneObject(runner.Runtime, "Area");
        // Inside spans 0.2 to 0.6 on X and Outside 1.4 to 1.8. The area's default size must reach
        // past 0.2 and stop short of 1.4 in spite of this scale of 2.
        area.Transform.LocalScale = new Vector3(2);
        var check = area.AddComponent<BoundsCheckArea>();
        runner.Step();
        check.CheckArea();
        Assert.Equal(["Inside"], check.Colliders.Select(c => c.Name));
        Assert.Single(check.RigidBodies);
    }

    /// <summary>
    /// The box is 3 wide and centred on the origin, so it reaches 1.5 each way. The tag is set
    /// after the component is added, so callers must not step before this returns.
    /// </summary>
    private static TagCheckZone Zone(HeadlessRunner runner, string tag)
    {
        var zone = new SceneObject(runner.Runtime, "Zone");
        var box = zone.AddComponent<CuboidColliderComponent>();
        box.Size = new Vector3(3);
        box.IsTrigger = true;
        var check = zone.AddComponent<TagCheckZone>();
        check.tagToCheck = tag;
        return check;
    }

    /// <summary>
    /// Gravity is off for the body, so the ball stays where it was put while the test steps. Tests
    /// work out overlaps from the radius of 0.2.
    /// </summary>
    private static SceneObject Ball(HeadlessRunner runner, string name, Vector3 position, string tag)
    {
        var ball = new SceneObject(runner.Runtime, name) { Tag = tag };
        ball.Transform.Position = position;
        var body = ball.AddComponent<PhysicsBodyComponent>();
        body.AffectedByGravity = false;
        ball.AddComponent<BallColliderComponent>().Radius = 0.2f;
        return ball;
    }
}
