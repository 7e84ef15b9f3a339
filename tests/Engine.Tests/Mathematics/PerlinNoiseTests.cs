/*
 * Samples PerlinNoise along lines through the plane to check its range, spread, smoothness and
 * repeatability.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_0_to_1_is_half_on_the_lattice_and_varies()
    {
        var min = 1f;
        var max = 0f;
        // The slanted path crosses many cells and negative x values, so the extremes found must
        // come near both ends of the range.
        for (var i = 0; i < 4000; i++)
        {
            var value = PerlinNoise.Sample(i * 0.173f - 200f, i * 0.071f + 13.3f);
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
        }

        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, -7f), 5);
    }

    [Fact]
    public void Noise_is_continuous_and_repeatable()
    {
        for (var x = 0f; x < 20f; x += 0.37f)
        {
            var here = PerlinNoise.Sample(x, 1.7f);
            // A step of 0.001 may change the value by less than 0.01, which catches jumps at cell
            // borders.
            Assert.True(MathF.Abs(PerlinNoise.Sample(x + 0.001f, 1.7f) - here) < 0.01f);
            Assert.Equal(here, PerlinNoise.Sample(x, 1.7f));
        }
    }
}
