/*
 * Drives a simulated player controller and checks when its steps complete and which sound set it
 * picks for the ground below. The tests set values on world.Input, advance the simulation with
 * StepSeconds and then read Movement.Step, Movement.GroundCheck or Movement.Sound. Sound sets are
 * compared by reference, so the instance built by Sounds must be the very one placed on the
 * surface.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Pacora;
using Vexo.Tools;

namespace NightNursery.Tests.pacora;

public sealed class StepTests
{
    [Fact]
    public void Walking_at_walk_speed_completes_a_step_every_three_eighths_of_a_second()
    {
        using var world = new ControllerWorld();
        var step = world.Movement.Step!;
        var times = new List<float>();
        step.OnComplete += () => times.Add(world.Runtime.Time.Time);
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(3f);
        Assert.True(times.Count >= 6);
        // Pairing the list with itself shifted by one gives the gaps between neighbouring steps,
        // and skipping two drops the start from rest. Six times leave three gaps. The count check
        // above matters because Assert.All passes on an empty list.
        var intervals = times.Skip(2).Zip(times.Skip(3), (a, b) => b - a).ToList();
        Assert.All(intervals, i => Assert.InRange(i, 0.35f, 0.4f));
        Assert.InRange(step.Rate, 0f, 1f);
    }

    [Fact]
    public void Standing_still_lets_the_rate_fall_back_at_four_per_second()
    {
        using var world = new ControllerWorld();
        var step = world.Movement.Step!;
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(1f);
        world.Input.Move = Vector2.Zero;
        // A rate of at most 1 falling by 4 per second is gone in 0.25 s, so 0.6 s leaves room for
        // the body to slow down first.
        world.StepSeconds(0.6f);
        Assert.Equal(0f, step.Rate);
        Assert.Equal(0f, step.Distance);
    }

    [Fact]
    public void In_the_air_no_step_completes()
    {
        using var world = new ControllerWorld(new Vector3(0, 30, 0));
        var steps = 0;
        world.Movement.Step!.OnComplete += () => steps++;
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(1f);
        // Zero steps alone could also mean that the controller had landed and stood still. The
        // Grounded check below rules that out after one second of falling from 30 units.
        Assert.Equal(0, steps);
        Assert.False(world.Movement.GroundCheck.Grounded);
    }

    [Fact]
    public void A_surface_keeps_its_sounds_over_plain_ground_until_take_off()
    {
        var wood = Sounds("wood");
        using var world = new ControllerWorld(buildLevel: runtime => { });
        var boards = world.Box("Boards", new Vector3(0, 0.05f, 0), new Vector3(3, 0.1f, 3));
        boards.AddComponent<SoundSurface>().set = wood;
        world.Controller.Transform.Position = new Vector3(0, 0.2f, 0);
        world.StepSeconds(0.5f);
        var sound = world.Movement.Sound!;
        Assert.Same(wood, sound.CurrentSet);

        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(1.5f);
        // Past Z 3 the controller has left the boards and walks on the floor, which has no
        // SoundSurface, so wood can only be a remembered set.
        Assert.True(world.Controller.Transform.Position.Z > 3f);
        Assert.Same(wood, sound.CurrentSet);
        Assert.True(sound.audio!.OnceCount > 0);

        world.Input.Jump = true;
        world.StepSeconds(0.1f);
        Assert.Null(sound.OverrideSet);
    }

    /// <summary>
    /// The heavier layer wins, and the equal row shows that a tie goes to grass, the layer passed
    /// first to Configure.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.3f, "grass")]
    [InlineData(0.3f, 0.7f, "rock")]
    [InlineData(0.5f, 0.5f, "grass")]
    public void On_a_terrain_the_dominant_layer_under_the_feet_chooses_the_sounds(float grass, float rock, string expected)
    {
        using var world = new ControllerWorld(new Vector3(5, 1, 5), runtime => { });
        // The default floor has to go so that the terrain is what the feet find.
        world.Floor.Destroy();
        var ground = new SceneObject(world.Runtime, "Ground");
        var terrain = ground.AddComponent<Terrain>();
        var pixel = Texture.FromPixels("px", 1, 1, [255, 255, 255, 255]);
        terrain.Configure(10, 10, 1, 9, 4, 4, new TerrainLayer("grass", pixel), new TerrainLayer("rock", pixel));
        for (var x = 0; x < 4; x++)
        {
            for (var z = 0; z < 4; z++)
            {
                // All 16 cells get the same weights, so the result does not depend on which cell
                // lies under the start point.
                terrain.SetWeights(x, z, [grass, rock]);
            }
        }

        terrain.Rebuild();
        var surface = ground.AddComponent<TerrainSoundSurface>();
        // Has to follow Configure, because the loop below relies on one entry per terrain layer,
        // matched by its texture name.
        surface.UpdateSoundsSetsCount();
        var sets = new Dictionary<string, MovementSoundSet> { ["grass"] = Sounds("grass"), ["rock"] = Sounds("rock") };
        foreach (var entry in surface.sets)
        {
            entry.set = sets[entry.TextureName];
        }

        world.StepSeconds(0.5f);
        Assert.True(world.Movement.GroundCheck.Grounded);
        Assert.Same(sets[expected], world.Movement.Sound!.CurrentSet);
    }

    private static MovementSoundSet Sounds(string name)
    {
        var clip = AudioClip.FromSamples(name, new float[22050], 1, 22050);
        var set = new SoundSet(name, clip);
        return new MovementSoundSet { name = name, walk = set, crouch = set, prone = set, sprint = set, slide = clip };
    }
}
