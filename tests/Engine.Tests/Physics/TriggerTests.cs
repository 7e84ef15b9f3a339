/*
 * Checks which trigger reports a world raises as colliders enter, stay in, leave, vanish from or
 * are barred from a trigger volume. Each test opens a Zone, adds its own colliders, steps the
 * world and compares the reports the Zone has collected. After a change to a collider the tests
 * step the world again before they read the reports.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A static 2 m trigger cube at (5, 0, 0) in a world without gravity, recording what it reports.</summary>
    private sealed class Zone : IDisposable
    {
        public Zone()
        {
            World = new PhysicsWorld { Gravity = Vector3.Zero };
            Trigger = Scenery.Box(World, new Vector3(5f, 0f, 0f), new Vector3(2f));
            Trigger.IsTrigger = true;
            // The handler stays bound to this one list, so tests empty it with Clear between
            // stages.
            World.TriggerReported += Reports.Add;
        }

        public PhysicsWorld World { get; }

        public CuboidCollider Trigger { get; }

        public List<TriggerReport> Reports { get; } = [];

        public List<ContactPhase> Phases => Reports.Select(r => r.Phase).ToList();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_body_passing_through_enters_stays_and_exits_once()
    {
        using var zone = new Zone();
        var (ball, collider) = Scenery.Ball(zone.World, Vector3.Zero, 0.25f);
        ball.Velocity = new Vector3(5f, 0f, 0f);

        // The ball overlaps the cube while its centre is between x = 3.75 and 6.25, roughly from
        // 0.75 s to 1.25 s, so 2.4 s leaves time for it to go right through.
        zone.World.Run(2.4f);

        var phases = zone.Phases;
        Assert.Equal(ContactPhase.Began, phases[0]);
        Assert.Equal(ContactPhase.Ended, phases[^1]);
        Assert.All(phases.Skip(1).SkipLast(1), p => Assert.Equal(ContactPhase.Staying, p));
        Assert.InRange(phases.Count, 24, 28);   // 2.5 m of overlap at 5 m/s, 0.02 s steps
        Assert.All(zone.Reports, r => Assert.True(r.Trigger == zone.Trigger && r.Other == collider));
    }

    [Fact]
    public void A_collider_disabled_or_removed_inside_exits_and_enabling_it_enters_again()
    {
        using var zone = new Zone();
        var (_, resting) = Scenery.Ball(zone.World, new Vector3(5f, 0f, 0f), 0.25f);
        var (_, doomed) = Scenery.Ball(zone.World, new Vector3(5f, 0.5f, 0f), 0.25f);
        zone.World.Run(2f);   // long enough for both to fall asleep inside
        zone.Reports.Clear();

        // One ball leaves by being switched off, the other by removal; both must still give an
        // Ended report although neither moved out.
        resting.Enabled = false;
        doomed.Remove();
        zone.World.Step();
        Assert.Equal(2, zone.Reports.Count);
        Assert.All(zone.Reports, r => Assert.Equal(ContactPhase.Ended, r.Phase));
        Assert.Contains(zone.Reports, r => r.Other == resting);
        Assert.Contains(zone.Reports, r => r.Other == doomed);

        zone.Reports.Clear();
        resting.Enabled = true;
        zone.World.Step();
        Assert.Equal([new TriggerReport(ContactPhase.Began, zone.Trigger, resting)], zone.Reports);
    }

    [Fact]
    public void Disabling_the_trigger_itself_ends_its_pairs()
    {
        using var zone = new Zone();
        Scenery.Ball(zone.World, new Vector3(5f, 0f, 0f), 0.25f);
        zone.World.Step();

        zone.Trigger.Enabled = false;
        zone.World.Step();
        // The second step shows that Ended is reported once and not repeated while the trigger
        // stays off.
        zone.World.Step();

        Assert.Equal([ContactPhase.Began, ContactPhase.Ended], zone.Phases);
    }

    [Fact]
    public void Static_colliders_the_collision_matrix_and_ignored_pairs_trigger_nothing()
    {
        using var zone = new Zone();
        // Three colliders sit inside the cube, each barred for another reason: a static box
        // against a static trigger, layers 0 and 9 set not to collide, and an ignored pair.
        Scenery.Box(zone.World, new Vector3(5f, 0f, 0f), Vector3.One);
        var (_, onOtherLayer) = Scenery.Ball(zone.World, new Vector3(5f, 0f, 0.5f), 0.25f);
        onOtherLayer.Layer = 9;
        zone.World.SetLayersCollide(0, 9, false);
        var (_, ignored) = Scenery.Ball(zone.World, new Vector3(5f, 0f, -0.5f), 0.25f);
        zone.World.SetPairIgnored(zone.Trigger, ignored);

        zone.World.Run(0.2f);

        Assert.Empty(zone.Reports);
    }

    [Fact]
    public void A_trigger_carried_by_a_body_finds_static_colliders_and_two_triggers_report_once()
    {
        using var zone = new Zone();
        var wall = Scenery.Box(zone.World, new Vector3(0f, 0f, 3f), Vector3.One);
        var carrier = new PhysicsBody(zone.World, new Vector3(0f, 0f, 3f));
        var sensor = new BallCollider(zone.World, 0.3f, carrier) { IsTrigger = true };
        // The carrier is moved before the first step, so the wall it was created on top of yields
        // no report.
        carrier.Position = new Vector3(5f, 0f, 0f);
        zone.World.Step();
        Assert.Equal([new TriggerReport(ContactPhase.Began, zone.Trigger, sensor)], zone.Reports);

        zone.Reports.Clear();
        carrier.Position = new Vector3(0f, 0f, 3f);
        zone.World.Step();
        // The order of the two reports is left open, so the count of 2 below is what rules out
        // extra ones.
        Assert.Contains(new TriggerReport(ContactPhase.Began, sensor, wall), zone.Reports);
        Assert.Contains(new TriggerReport(ContactPhase.Ended, zone.Trigger, sensor), zone.Reports);
        Assert.Equal(2, zone.Reports.Count);
    }
}
