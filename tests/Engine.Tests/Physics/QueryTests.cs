/*
 * Checks the answers PhysicsWorld gives to ray, sphere, capsule and line casts and to overlap
 * queries. Many tests start from Row, whose Scene owns the world and disposes it when the test
 * ends; the others place a floor, crate, box or mesh in a world of their own. No test steps the
 * world, so queries must see colliders as soon as they are created or changed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a mask needs the bit, so 1 &lt;&lt; Walls is 32.
    /// </summary>
    private const int Walls = 5;
    private const int Zones = 6;

    /// <summary>Three boxes along +X at x = 2, 4 and 6; the middle one is a trigger, the far one on the wall layer.</summary>
    private static Scene Row()
    {
        var world = new PhysicsWorld();
        // Unit boxes span 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5 along X, and the distances
        // expected below depend on these faces.
        var near = Scenery.Box(world, new Vector3(2f, 0f, 0f), Vector3.One);
        var zone = Scenery.Box(world, new Vector3(4f, 0f, 0f), Vector3.One);
        zone.IsTrigger = true;
        zone.Layer = Zones;
        var far = Scenery.Box(world, new Vector3(6f, 0f, 0f), Vector3.One);
        far.Layer = Walls;
        return new Scene(world, near, zone, far);
    }

    [Fact]
    public void A_ray_reports_point_normal_distance_and_collider_of_the_nearest_hit()
    {
        using var row = Row();
        var world = row.World;

        // The direction has length 2, yet the expected distance is 1.5, so it is measured in world
        // units and not in multiples of the direction.
        Assert.True(world.CastRay(new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0f, 0f), out var hit));

        Assert.Same(row.Near, hit.Collider);
        Assert.Null(hit.Body);
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0.2f, 0f), hit.Point) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-4f);
        Assert.False(world.CastRay(new Vector3(0f, 0.2f, 0f), Vector3.UnitX, out _, maxDistance: 1.4f));
    }

    /// <summary>
    /// The mask -1 sets every bit, so the first three rows differ only in the trigger rule: Ignore
    /// drops the middle box, and WorldDefault keeps it because the world includes triggers until
    /// told otherwise. Without the wall layer two boxes remain; with only that layer, one.
    /// </summary>
    [Theory]
    [InlineData(-1, TriggerQuery.Include, 3)]
    [InlineData(-1, TriggerQuery.Ignore, 2)]
    [InlineData(-1, TriggerQuery.WorldDefault, 3)]
    [InlineData(~(1 << Walls), TriggerQuery.Include, 2)]
    [InlineData(1 << Walls, TriggerQuery.Include, 1)]
    public void All_hits_honour_masks_and_triggers_and_come_nearest_first(int mask, TriggerQuery triggers, int expected)
    {
        using var row = Row();
        var world = row.World;
        var hits = new List<PhysicsHit>();

        world.CastRayAll(new Vector3(0f, 0f, 0f), Vector3.UnitX, hits, 20f, new LayerMask(mask), triggers);

        Assert.Equal(expected, hits.Count);
        Assert.Equal(hits.OrderBy(h => h.Distance), hits);
    }

    [Fact]
    public void The_world_setting_decides_whether_queries_see_triggers()
    {
        using var row = Row();
        var world = row.World;
        var origin = new Vector3(4f, 5f, 0f);

        Assert.True(world.CastRay(origin, -Vector3.UnitY, out var hit));
        Assert.Same(row.Zone, hit.Collider);

        world.QueriesIncludeTriggers = false;
        Assert.False(world.CastRay(origin, -Vector3.UnitY, out _));
        Assert.True(world.CastRay(origin, -Vector3.UnitY, out _, triggers: TriggerQuery.Include));
    }

    [Fact]
    public void Layer_two_is_skipped_by_default_but_found_when_named()
    {
        using var world = new PhysicsWorld();
        var hidden = Scenery.Box(world, new Vector3(0f, 0f, 3f), Vector3.One);
        hidden.Layer = Layers.IgnoreCasts;

        Assert.False(world.CastRay(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(world.CastRay(Vector3.Zero, Vector3.UnitZ, out _, mask: LayerMask.All));
        Assert.True(world.TestSphere(new Vector3(0f, 0f, 3f), 0.2f, LayerMask.Of(Layers.IgnoreCasts)));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_sees_only_what_lies_beyond()
    {
        using var row = Row();
        var world = row.World;

        // The origin is the centre of the near box, which is not reported; the first hit is the
        // zone, whose face is 1.5 ahead.
        Assert.True(world.CastRay(new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit));

        Assert.Same(row.Zone, hit.Collider);
    }

    [Fact]
    public void Sphere_and_capsule_casts_report_the_touching_point_and_the_surface_normal()
    {
        using var world = new PhysicsWorld();
        var floor = Scenery.Floor(world);
        var (crate, _) = Scenery.Crate(world, new Vector3(0f, 0.5f, 5f));

        // The centre starts at y = 3 and stops at 0.5, where the sphere touches the floor, so the
        // distance is the centre's travel of 2.5.
        Assert.True(world.CastSphere(new Vector3(0f, 3f, 0f), 0.5f, -Vector3.UnitY, out var down));
        Assert.Same(floor, down.Collider);
        Assert.Equal(2.5f, down.Distance, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, down.Normal) < 1e-3f);
        Assert.Equal(0f, down.Point.Y, 3);

        // The crate's front face is at z = 4.5 and the capsule's side leads its axis by the radius
        // 0.3, leaving 4.2 of travel.
        Assert.True(world.CastCapsule(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1.4f, 0f), 0.3f, Vector3.UnitZ, out var ahead));
        Assert.Same(crate, ahead.Body);
        Assert.Equal(4.5f - 0.3f, ahead.Distance, 2);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, ahead.Normal) < 1e-2f);

        Assert.False(world.CastSphere(new Vector3(0f, 3f, 0f), 0.5f, -Vector3.UnitY, out _, maxDistance: 2f));
    }

    [Fact]
    public void A_line_cast_stops_at_its_end_point()
    {
        using var row = Row();
        var world = row.World;

        Assert.False(world.CastLine(Vector3.Zero, new Vector3(1.4f, 0f, 0f), out _));
        Assert.True(world.CastLine(Vector3.Zero, new Vector3(1.6f, 0f, 0f), out var hit));
        Assert.Same(row.Near, hit.Collider);
    }

    [Fact]
    public void Overlaps_find_each_collider_once_and_a_rotated_box_reaches_its_corners()
    {
        using var row = Row();
        var world = row.World;
        var found = new List<Collider>();

        // The sphere covers x from 1.8 to 4.2 and reaches the faces at 2.5 and 3.5. Both are 0.5
        // from its centre, so radius 0.4 below finds nothing.
        Assert.Equal(2, world.CollectInSphere(new Vector3(3f, 0f, 0f), 1.2f, found));
        Assert.Equal([row.Near, row.Zone], found.OrderBy(c => c.WorldCenter.X));
        Assert.Equal(1, world.CollectInSphere(new Vector3(3f, 0f, 0f), 1.2f, found, triggers: TriggerQuery.Ignore));
        Assert.False(world.TestSphere(new Vector3(3f, 0f, 0f), 0.4f));
        Assert.True(world.TestSphere(new Vector3(6f, 0f, 0f), 0.1f, LayerMask.Of(Walls)));

        // A thin box lying along Z between the first two boxes misses both; turned by 90° it spans them.
        var half = new Vector3(0.1f, 0.1f, 1.4f);
        Assert.Equal(0, world.CollectInBox(new Vector3(3f, 0f, 0f), half, Quaternion.Identity, found));
        // The long half-extent of 1.4 now lies along X and covers 1.6 to 4.4, still short of the
        // far box at 5.5.
        Assert.Equal(2, world.CollectInBox(new Vector3(3f, 0f, 0f), half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), found));
        Assert.DoesNotContain(row.Far, found);
    }

    [Fact]
    public void Triangle_mesh_faces_are_hit_from_the_front_only_and_once_per_mesh()
    {
        using var world = new PhysicsWorld();

        // Two square panels facing -Z, at z = 2 and z = 4, in one mesh.
        Vector3[] corners =
        [
            new(-1f, -1f, 2f), new(-1f, 1f, 2f), new(1f, 1f, 2f), new(1f, -1f, 2f),
            new(-1f, -1f, 4f), new(-1f, 1f, 4f), new(1f, 1f, 4f), new(1f, -1f, 4f),
        ];
        // The triangles are wound so that their normals point to -Z; reversing the index order
        // would turn the panels round and swap which rays hit.
        var panels = new TriangleMeshCollider(world, corners, [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]);
        // The point is off the diagonal x = y shared by the two triangles of a panel, so the ray
        // passes through the inside of just one of them.
        var origin = new Vector3(0.3f, -0.2f, 0f);
        var hits = new List<PhysicsHit>();

        Assert.True(world.CastRay(origin, Vector3.UnitZ, out var hit));
        Assert.Same(panels, hit.Collider);
        Assert.Equal(2f, hit.Distance, 4);
        Assert.False(world.CastRay(origin + new Vector3(0f, 0f, 6f), -Vector3.UnitZ, out _));
        // Both panels lie on the ray, but a mesh gives one entry, the nearest.
        Assert.Equal(1, world.CastRayAll(origin, Vector3.UnitZ, hits));
        Assert.Equal(2f, hits[0].Distance, 4);
    }

    [Fact]
    public void Queries_with_non_finite_input_find_nothing()
    {
        using var row = Row();
        var world = row.World;

        Assert.False(world.CastRay(new Vector3(float.NaN, 0f, 0f), Vector3.UnitX, out _));
        Assert.False(world.CastSphere(Vector3.Zero, float.PositiveInfinity, Vector3.UnitX, out _));
        // A zero direction is finite but points nowhere, so it must also give a miss and not an
        // error.
        Assert.False(world.CastRay(Vector3.Zero, Vector3.Zero, out _));
    }

    private sealed record Scene(PhysicsWorld World, CuboidCollider Near, CuboidCollider Zone, CuboidCollider Far) : IDisposable
    {
        public void Dispose() => World.Dispose();
    }
}
