/*
 * Checks the contact reports a physics world raises, and the ways to keep pairs apart. Tests
 * collect reports through ContactReported while the world steps, and clear the list before the
 * phase they want to judge alone.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_landing_crate_begins_contact_with_points_on_the_floor_and_a_normal_pushing_it_up()
    {
        using var world = new PhysicsWorld();
        var floor = Scenery.Floor(world);
        var (crate, collider) = Scenery.Crate(world, new Vector3(0f, 1f, 0f));
        var reports = new List<ContactReport>();
        world.ContactReported += reports.Add;

        world.Run(1f);

        var began = Assert.Single(reports, r => r.Phase == ContactPhase.Began);
        // Either collider may come first in a world report. Mirroring gives the crate's view, in
        // which the normal points up.
        var fromCrate = ReferenceEquals(began.First, collider) ? began : began.Mirrored();
        Assert.Same(floor, fromCrate.Second);
        Assert.True(Vector3.Distance(Vector3.UnitY, fromCrate.Normal) < 0.01f);
        Assert.InRange(fromCrate.Points.Count, 1, 4);
        for (var i = 0; i < fromCrate.Points.Count; i++)
        {
            Assert.InRange(fromCrate.Points[i].Y, -0.05f, 0.05f);
        }

        // Still the speed of the impact, although the crate has since come to rest.
        Assert.True(fromCrate.RelativeVelocity.Y < -1f);
        Assert.Contains(reports, r => r.Phase == ContactPhase.Staying);
        Assert.DoesNotContain(reports, r => r.Phase == ContactPhase.Ended);

        reports.Clear();
        // Lifted clear of the floor, so the next step has only the end to report.
        crate.Position = new Vector3(0f, 5f, 0f);
        world.Step();
        Assert.Equal(ContactPhase.Ended, Assert.Single(reports).Phase);
    }

    [Fact]
    public void A_sleeping_pair_stays_in_contact_quietly()
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world);
        var (crate, _) = Scenery.Crate(world, new Vector3(0f, 0.6f, 0f));
        var reports = new List<ContactReport>();
        world.ContactReported += reports.Add;
        world.Run(3f);
        // Makes sure the silence checked below is that of a sleeping pair.
        Assert.True(crate.IsAsleep);

        reports.Clear();
        world.Run(1f);

        Assert.Empty(reports);
    }

    [Fact]
    public void Ignoring_a_touching_pair_ends_the_contact_and_lets_it_pass_through()
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world, top: -5f);
        // The shelf's top is at y = 0, and the floor lies 5 below to catch the crate.
        var shelf = Scenery.Box(world, new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var (crate, collider) = Scenery.Crate(world, new Vector3(0f, 0.55f, 0f));
        var reports = new List<ContactReport>();
        world.ContactReported += reports.Add;
        world.Run(1f);

        reports.Clear();
        world.SetPairIgnored(shelf, collider);
        world.Step();
        Assert.Contains(reports, r => r.Phase == ContactPhase.Ended);
        world.Run(1.5f);
        // Resting on the lower floor puts the centre half a crate above it: -5 + 0.5 = -4.5.
        Assert.InRange(crate.Position.Y, -4.6f, -4.4f);

        world.SetPairIgnored(shelf, collider, ignored: false);
        Assert.False(world.IsPairIgnored(shelf, collider));
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_pass_through_each_other()
    {
        using var world = new PhysicsWorld();
        var floor = Scenery.Floor(world);
        floor.Layer = 9;
        var (crate, collider) = Scenery.Crate(world, new Vector3(0f, 1f, 0f));
        collider.Layer = 8;

        world.SetLayersCollide(8, 9, false);
        world.Run(1f);

        // Asked with the layers swapped, since the setting holds both ways.
        Assert.False(world.LayersCollide(9, 8));
        // A crate stopped by the floor would rest near y = 0.5.
        Assert.True(crate.Position.Y < -1f);
    }
}
