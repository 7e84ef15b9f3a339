/*
 * Drives a CharacterCapsule through small scenes to check how it climbs, slides, stops, falls and
 * reports contacts. Stage builds a world with a floor and a character, the test adds obstacles
 * through Scenery, and Walk then alternates Move and world.Step for a number of simulated seconds.
 * Final position, Grounded and LastSides are what the tests judge. Stage hands ownership of the
 * world to its caller, so each test disposes it through a using variable. Distances are in metres,
 * with +Y up.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CharacterCapsuleTests
{
    /// <summary>
    /// Simulated seconds per frame, used both to scale velocities into moves and as the world's
    /// step, so the two stay in time with each other.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>A 2 m character whose origin is at its feet, standing on a floor at y = 0.</summary>
    private static (PhysicsWorld World, CharacterCapsule Character) Stage(Vector3 start = default)
    {
        var world = new PhysicsWorld();
        Scenery.Floor(world);
        var character = new CharacterCapsule(world, start);
        // Lifting the centre by half the height plus the skin width puts the capsule's bottom one
        // skin width above the origin, so Position.Y reads as the height of the feet. A test that
        // resizes the capsule has to set this again.
        character.Center = new Vector3(0f, (character.Height / 2f) + character.SkinWidth, 0f);
        return (world, character);
    }

    /// <summary>Walks at <paramref name="velocity"/>, pressed to the ground while grounded and falling otherwise.</summary>
    private static void Walk(PhysicsWorld world, CharacterCapsule character, Vector3 velocity, float seconds, Action? afterFrame = null)
    {
        var fall = 0f;
        for (var t = 0f; t < seconds; t += Frame)
        {
            // Grounded comes from the previous Move. While it holds, a steady 5 m/s downward keeps
            // the capsule pressed on slopes and steps, which is 0.1 m a frame. Once it is lost,
            // the speed grows by about 0.49 m/s each frame, starting from the last value.
            fall = character.Grounded ? -5f : fall - (9.81f * 2.5f * Frame);
            character.Move(new Vector3(velocity.X, fall, velocity.Z) * Frame);
            world.Step(Frame);
            afterFrame?.Invoke();
        }
    }

    [Fact]
    public void Walks_up_a_30_degree_ramp()
    {
        var (world, character) = Stage(new Vector3(-1f, 0f, 0f));
        using var scope = world;
        Scenery.Ramp(world, 30f, footX: 1f);

        Walk(world, character, new Vector3(2f, 0f, 0f), 3f);

        var p = character.Position;
        Assert.True(p.Y > 1.5f, $"climbed only to {p}");
        // The ramp starts at x = 1, so its surface height is tan 30° times (x - 1): at x = 4 that
        // is about 1.73. The 0.3 tolerance leaves room for the round bottom, which touches a slope
        // beside the capsule's axis.
        Assert.Equal(MathF.Tan(MathF.PI / 6f) * (p.X - 1f), p.Y, 0.3f);
        Assert.True(character.Grounded);
    }

    /// <summary>The slope limit, left at its default (null) or set, against ramps at, just under and just over it.</summary>
    public static TheoryData<float?, float, bool> RampsAroundTheLimit => new()
    {
        { null, 44f, true },
        { null, 45f, true },
        { null, 46f, false },
        { 45f, 44f, true },
        { 45f, 45f, true },
        { 45f, 46f, false },
        { 30f, 29f, true },
        { 30f, 30f, true },
        { 30f, 31f, false },
    };

    [Theory]
    [MemberData(nameof(RampsAroundTheLimit))]
    public void Climbs_a_ramp_up_to_the_slope_limit_and_stops_at_the_foot_of_a_steeper_one(float? maxSlope, float rampDegrees, bool climbs)
    {
        var (world, character) = Stage(new Vector3(-1f, 0f, 0f));
        using var scope = world;
        // Null leaves MaxSlope untouched, so those rows test the default, which must behave like
        // the explicit 45 rows.
        if (maxSlope is { } limit)
        {
            character.MaxSlope = limit;
        }

        Scenery.Ramp(world, rampDegrees, footX: 1f);

        Walk(world, character, new Vector3(2f, 0f, 0f), 3f);

        var p = character.Position;
        if (climbs)
        {
            Assert.True(p.Y > 1.5f, $"climbed only to {p}");
            Assert.True(character.Grounded);
        }
        else
        {
            // The foot is at x = 1, and unhindered the walk would cover 6 m. These bounds
            // therefore allow a small ride up at the foot but no real climb.
            Assert.True(p.Y < 0.3f, $"climbed to {p}");
            Assert.True(p.X < 1.5f, $"walked to {p}");
        }
    }

    [Fact]
    public void Stops_at_a_60_degree_slope()
    {
        var (world, character) = Stage(new Vector3(-1f, 0f, 0f));
        using var scope = world;
        Scenery.Ramp(world, 60f, footX: 1f);

        Walk(world, character, new Vector3(2f, 0f, 0f), 3f);

        // The capsule's side meets the steep face before its axis reaches the foot, so the origin
        // stays short of x = 1 while the floor still carries it.
        Assert.True(character.Position.X < 1f, $"walked to {character.Position}");
        Assert.True(character.Position.Y < 0.05f, $"climbed to {character.Position}");
        Assert.True(character.Grounded);
        Assert.True(character.LastSides.HasFlag(CollisionSides.Side));
    }

    [Fact]
    public void Slides_along_a_wall_met_at_45_degrees()
    {
        var (world, character) = Stage();
        using var scope = world;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var wallNormal = Vector3.Transform(Vector3.UnitZ, turn);   // (0.707, 0, 0.707)
        // The box centre is moved half the 0.5 m thickness along the normal, away from the
        // character, so the near face passes through x = 2, z = 0.
        Scenery.Box(world, new Vector3(2f, 1.5f, 0f) + (wallNormal * 0.25f), new Vector3(20f, 3f, 0.5f), turn);

        Walk(world, character, new Vector3(2f, 0f, 0f), 2f);

        var p = character.Position;
        // Distance from the capsule's axis to the near face. At the start it is 2 × 0.707 = 1.41,
        // and at contact it should be about one radius.
        var gap = Vector3.Dot(new Vector3(p.X - 2f, 0f, p.Z), -wallNormal);
        Assert.InRange(gap, character.Radius - 0.01f, character.Radius + 0.2f);
        // Removing the part of (2, 0, 0) that points into the wall leaves (1, 0, -1), so a sliding
        // character drifts towards -Z at about 1 m/s. One that merely stopped would stay near z =
        // 0.
        Assert.True(p.Z < -1f, $"did not slide: {p}");
        Assert.True(character.LastSides.HasFlag(CollisionSides.Side));
    }

    /// <summary>A 1.2 m gap between two walls leaves the 1 m capsule a hand's breadth; a slanted walk grazes a jamb.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.05f)]
    [InlineData(5f, 0f)]
    [InlineData(-10f, 0f)]
    public void Walks_through_a_doorway_a_little_wider_than_itself(float degrees, float offCentre)
    {
        var angle = degrees * MathF.PI / 180f;
        var heading = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        // Starting 3 m back along the heading aims the path at the doorway, shifted sideways by
        // offCentre. The walk covers 6 m, so it should end well past z = 1.5.
        var (world, character) = Stage(new Vector3(offCentre, 0f, 0f) - (heading * 3f));
        using var scope = world;
        const float gap = 1.2f;
        var wallSize = new Vector3(10f, 3f, 0.2f);
        // Half the gap plus half a wall is 0.6 + 5 = 5.6, which puts the inner edges at x = -0.6
        // and x = 0.6.
        var offset = (gap / 2f) + (wallSize.X / 2f);
        Scenery.Box(world, new Vector3(-offset, 1.5f, 0f), wallSize);
        Scenery.Box(world, new Vector3(offset, 1.5f, 0f), wallSize);

        Walk(world, character, heading * 2f, 3f);

        Assert.True(character.Position.Z > 1.5f, $"stuck at {character.Position}");
        Assert.True(character.Grounded);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.18f)]
    [InlineData(0.5f, 1f, 0.18f)]
    [InlineData(0.3f, 0.5f, 0.18f)]
    [InlineData(0.3f, 1f, 0.12f)]
    [InlineData(0.3f, 2f, 0.25f)]
    public void Climbs_a_step_however_little_each_move_travels(float radius, float speed, float step)
    {
        var (world, character) = Stage();
        using var scope = world;
        character.Resize(1.8f, radius);
        character.Center = new Vector3(0f, 0.9f + character.SkinWidth, 0f);
        // The block spans x = 1 to 11 and its top is at the step height, so the final Position.Y
        // should equal step.
        Scenery.Box(world, new Vector3(6f, step / 2f, 0f), new Vector3(10f, step, 10f));

        // Dividing by the speed keeps the path at 2.5 m in every row, while the travel per move
        // changes: 0.01 m at 0.5 m/s and 0.04 m at 2 m/s. Climbing must not depend on a single
        // move reaching far over the edge.
        Walk(world, character, new Vector3(speed, 0f, 0f), 2.5f / speed);

        Assert.True(character.Position.X > 1.2f, $"stopped at {character.Position}");
        Assert.Equal(step, character.Position.Y, 0.03f);
        Assert.True(character.Grounded);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void Climbs_steps_up_to_its_step_height(float step, bool climbs)
    {
        var (world, character) = Stage();
        using var scope = world;
        Scenery.Box(world, new Vector3(6f, step / 2f, 0f), new Vector3(10f, step, 10f));

        Walk(world, character, new Vector3(2f, 0f, 0f), 2f);

        if (climbs)
        {
            Assert.True(character.Position.X > 2.5f, $"stopped at {character.Position}");
            Assert.Equal(step, character.Position.Y, 0.03f);
            Assert.True(character.Grounded);
        }
        else
        {
            // The step's face is at x = 1, so a blocked capsule stops with its axis one radius
            // before it, give or take 1 cm.
            Assert.True(character.Position.X < 1f - character.Radius + 0.01f, $"passed the step: {character.Position}");
            Assert.Equal(0f, character.Position.Y, 0.03f);
        }
    }

    [Fact]
    public void Crouched_under_a_ceiling_an_upward_cast_finds_it_and_a_jump_stops_below_it()
    {
        var (world, character) = Stage();
        using var scope = world;
        Scenery.Box(world, new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));   // underside at 1.5 m
        character.Resize(1.2f, character.Radius);
        character.Center = new Vector3(0f, 0.6f + character.SkinWidth, 0f);
        // Standing still for a few frames lets the resized capsule settle on the floor before its
        // position is used.
        Walk(world, character, Vector3.Zero, 0.2f);

        Assert.True(world.CastSphere(character.Position, 0.1f, Vector3.UnitY, out var roof, 2f));
        // The cast distance is travelled by the sphere's centre, so the 1.5 m underside is met
        // after 1.5 - 0.1 = 1.4 m.
        Assert.Equal(1.4f, roof.Distance, 0.02f);
        // Three metres to the side is beyond the roof's 2 m half-width, so nothing is overhead.
        Assert.False(world.CastSphere(character.Position + new Vector3(3f, 0f, 0f), 0.1f, Vector3.UnitY, out _, 2f));

        var sides = character.Move(new Vector3(0f, 1f, 0f));
        Assert.True(sides.HasFlag(CollisionSides.Ceiling));
        // The top of the capsule must end near the underside without passing it, although the
        // requested 1 m rise is far more than the headroom of about 0.3 m.
        Assert.InRange(character.Position.Y + 1.2f + character.SkinWidth, 1.4f, 1.5f);
    }

    [Fact]
    public void Only_a_crouched_character_passes_under_a_low_beam()
    {
        // Builds a fresh world on each call, so the standing and crouched runs cannot influence
        // each other.
        float ReachedX(bool crouched)
        {
            var (world, character) = Stage();
            using var scope = world;
            Scenery.Box(world, new Vector3(3f, 2f, 0f), new Vector3(1f, 1f, 10f));   // underside at 1.5 m
            if (crouched)
            {
                character.Resize(1.2f, character.Radius);
                character.Center = new Vector3(0f, 0.6f + character.SkinWidth, 0f);
            }

            Walk(world, character, new Vector3(2f, 0f, 0f), 3f);
            return character.Position.X;
        }

        // The beam's near face is at x = 2.5. A standing character is stopped there, while a
        // crouched one covers nearly the full 6 m.
        Assert.True(ReachedX(crouched: false) < 2.5f);
        Assert.True(ReachedX(crouched: true) > 5f);
    }

    [Fact]
    public void Loses_the_grounded_flag_when_walking_off_a_ledge()
    {
        var (world, character) = Stage(new Vector3(0f, 1f, 0f));
        using var scope = world;
        Scenery.Box(world, new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        Walk(world, character, Vector3.Zero, 0.2f);
        Assert.True(character.Grounded);

        var airborne = false;
        // The flag latches, because the character has landed again by the end of the walk.
        // Requiring a height above 0.3 m rules out a brief loss of Grounded close to the floor.
        Walk(world, character, new Vector3(2f, 0f, 0f), 1.5f, () => airborne |= !character.Grounded && character.Position.Y > 0.3f);

        Assert.True(airborne);
        Assert.True(character.Grounded);
        Assert.Equal(0f, character.Position.Y, 0.03f);
    }

    [Fact]
    public void Is_not_pushed_by_a_crate_thrown_at_it_and_triggers_see_it()
    {
        var (world, character) = Stage();
        using var scope = world;
        var (crate, _) = Scenery.Crate(world, new Vector3(4f, 1f, 0f), new Vector3(0.5f));
        crate.Velocity = new Vector3(-10f, 0f, 0f);
        var zone = Scenery.Box(world, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        zone.IsTrigger = true;
        var entered = new List<TriggerReport>();
        world.TriggerReported += r =>
        {
            // The character stands in the zone from the start, so its Began report is expected
            // without any walking. The crate may enter too, hence the check on Other below.
            if (r.Phase == ContactPhase.Began)
            {
                entered.Add(r);
            }
        };

        Walk(world, character, Vector3.Zero, 1f);

        Assert.True(character.Position.Length() < 1e-3f, $"pushed to {character.Position}");
        Assert.True(crate.Position.X > character.Radius);
        Assert.Contains(entered, r => r.Trigger == zone && r.Other == character.Collider);
    }

    [Fact]
    public void Moves_respect_the_collision_matrix()
    {
        var (world, character) = Stage();
        using var scope = world;
        var glass = Scenery.Box(world, new Vector3(2f, 1f, 0f), new Vector3(0.2f, 2f, 10f));
        glass.Layer = 12;
        character.Layer = 11;
        // Turning off this one layer pair lets the character pass the pane at x = 2, while the
        // floor, whose layer is not changed here, still carries it.
        world.SetLayersCollide(11, 12, false);

        Walk(world, character, new Vector3(2f, 0f, 0f), 2f);

        Assert.True(character.Position.X > 3f);
    }
}
