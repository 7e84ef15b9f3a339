/*
 * Checks that a terrain's collision surface agrees with its own height sampling, and that its
 * layer weights are normalised for each cell. Each test runs a headless runtime and configures the
 * terrain before setting heights or weights.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TerrainTests
{
    private static readonly Texture Pixel = Texture.FromPixels("pixel", 1, 1, [255, 255, 255, 255]);

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(7.5f, 3f)]
    [InlineData(5.5f, 9f)]
    public void The_ground_collides_where_the_heights_put_it(float x, float z)
    {
        using var runner = new HeadlessRunner();
        var ground = new SceneObject(runner.Runtime, "Ground");
        // Moving the ground off the origin exposes any mix-up of local and world coordinates:
        // local x becomes world x - 1, for the sample and the ray alike.
        ground.Transform.Position = new Vector3(-1, 0, -1);
        var terrain = ground.AddComponent<Terrain>();
        terrain.Configure(10, 10, 4, 3, 2, 2, new TerrainLayer("grass", Pixel));

        // A ridge along the middle column: rays to either side land halfway down its flanks.
        terrain.SetHeight(1, 0, 1f);
        terrain.SetHeight(1, 1, 1f);
        terrain.SetHeight(1, 2, 1f);
        terrain.Rebuild();
        runner.Step();

        var expected = terrain.SampleHeight(new Vector3(x - 1, 0, z - 1));
        Assert.True(PhysicsSystem.Of(runner.Runtime).World.CastRay(new Vector3(x - 1, 10, z - 1), -Vector3.UnitY, out var hit));
        Assert.Equal(expected, hit.Point.Y, 2);
        // Above 0.5 means the normal leans less than 60 degrees from straight up, so the ray met
        // the upper side.
        Assert.True(hit.Normal.Y > 0.5f);
    }

    [Fact]
    public void Weights_are_kept_per_cell_and_scaled_to_one()
    {
        using var runner = new HeadlessRunner();
        var terrain = new SceneObject(runner.Runtime, "Ground").AddComponent<Terrain>();
        terrain.Configure(8, 8, 1, 5, 4, 2, new TerrainLayer("grass", Pixel), new TerrainLayer("rock", Pixel), new TerrainLayer("gravel", Pixel));
        // The weights sum to 8, so they become 2/8, 6/8 and 0. A sum of zero can't be scaled, and
        // such a cell falls back to the first layer alone.
        terrain.SetWeights(3, 1, [2f, 6f, 0f]);
        terrain.SetWeights(0, 0, [0f, 0f, 0f]);
        Span<float> cell = stackalloc float[3];
        terrain.GetWeights(3, 1, cell);
        Assert.Equal([0.25f, 0.75f, 0f], cell.ToArray());
        terrain.GetWeights(0, 0, cell);
        Assert.Equal([1f, 0f, 0f], cell.ToArray());
        // There are four cells to a side, so index 4 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => terrain.SetWeights(4, 0, [1f]));
        Assert.Throws<ArgumentException>(() => terrain.Configure(8, 8, 1, 5, 4, 2));
    }
}
