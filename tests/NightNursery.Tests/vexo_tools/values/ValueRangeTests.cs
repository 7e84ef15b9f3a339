/*
 * Checks random draws and clamping on ranges, where integers exclude the maximum and floats
 * include it. ScriptedRandom replaces the shared generator within a using scope to make a draw
 * predictable.
 */
namespace Vexo.Tools.Tests;

public class ValueRangeTests
{
    [Fact]
    public void Int_range_excludes_its_maximum()
    {
        var generator = new ScriptedRandom(2);
        using var scope = VexoTools.Random.Use(generator);

        Assert.Equal(2, new IntValueRange(0, 3).GetRandom());
        Assert.Equal((0, 3), generator.Requests.Single()); // the generator's upper bound is exclusive
    }

    [Fact]
    public void Int_range_draws_never_reach_the_maximum()
    {
        var range = new IntValueRange(0, 3);
        // Uses the ordinary generator; with 500 draws, missing one of three values is practically
        // impossible.
        var seen = Enumerable.Range(0, 500).Select(_ => range.GetRandom()).ToHashSet();

        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(int.MaxValue - 1, 3f)] // the top draw reaches the maximum itself
    public void Float_range_includes_both_ends(int draw, float expected)
    {
        using var scope = VexoTools.Random.Use(new ScriptedRandom(draw));

        Assert.Equal(expected, new FloatValueRange(0f, 3f).GetRandom());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(9f, 3f)]
    public void Clamp_keeps_a_value_inside(float value, float expected)
    {
        Assert.Equal(expected, new FloatValueRange(0f, 3f).Clamp(value));
    }
}
