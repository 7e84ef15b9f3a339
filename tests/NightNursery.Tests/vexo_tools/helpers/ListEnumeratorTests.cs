/*
 * Checks a cursor over a list. Next and Previous report whether they could move and stay put at an
 * end, while a start index outside the list wraps to the opposite end. Random picks are tested
 * with scripted draws, which make the result exact.
 */
namespace Vexo.Tools.Tests;

public class ListEnumeratorTests
{
    private static readonly string[] Three = ["a", "b", "c"];

    [Fact]
    public void Stepping_stops_at_the_ends_and_keeps_the_current_entry()
    {
        var cursor = new ListEnumerator<string>(Three, 2);

        Assert.False(cursor.Next());
        Assert.Equal("c", cursor.Current);
        Assert.True(cursor.Previous());
        Assert.Equal("b", cursor.Current);
        // Reset goes back to the first entry, which is why Previous then has nowhere to go.
        cursor.Reset();
        Assert.False(cursor.Previous());
        Assert.Equal(0, cursor.Index);
    }

    [Fact]
    public void Reading_past_the_end_asks_for_a_reset()
    {
        // The setter accepts an index one past the end; the error comes only when Current is read.
        var cursor = new ListEnumerator<string>(Three) { Index = 3 };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => cursor.Current);

        Assert.Equal("Index", error.ParamName);
        Assert.StartsWith("Enumeration Complete Please Reset", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 2)]
    [InlineData(1, 1)]
    public void The_start_index_is_rewind_clamped(int start, int expected)
    {
        // An index past the end gives the first entry and one before the start gives the last, not
        // the nearest end.
        Assert.Equal(expected, new ListEnumerator<string>(Three, start).Index);
    }

    [Theory]
    [InlineData(1, 1, 2)] // drew the current entry: steps on
    [InlineData(2, 2, 1)] // drew the current last entry: cannot step on, steps back
    [InlineData(0, 2, 2)]
    public void A_random_pick_never_repeats_the_current_entry(int start, int draw, int expected)
    {
        using var scope = VexoTools.Random.Use(new ScriptedRandom(draw));
        var cursor = new ListEnumerator<string>(Three, start);

        cursor.Random();

        Assert.Equal(expected, cursor.Index);
    }
}
