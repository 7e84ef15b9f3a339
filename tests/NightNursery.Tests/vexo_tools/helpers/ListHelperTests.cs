/*
 * Checks the list extensions: null removal, searching, walking, range and subset tests, and random
 * picks. Searches report failure through their return value or a default, while asking for a
 * random index of a null or empty list throws. Tests that need a known draw install a scripted
 * generator for the length of a using scope, and the permutation test runs without one.
 */
namespace Vexo.Tools.Tests;

public class ListHelperTests
{
    [Fact]
    public void Empty_entries_are_found_and_removed()
    {
        // Nulls at both ends and in the middle catch a removal that skips an entry after deleting
        // another.
        var list = new List<string?> { null, "a", null, "b", null };

        Assert.True(list.ContainsNulls());
        list.RemoveNulls();

        Assert.Equal(["a", "b"], list);
        Assert.False(list.ContainsNulls());
    }

    [Fact]
    public void Finding_gives_the_first_match_or_index_zero_and_the_default()
    {
        int[] numbers = [4, 7, 8, 9];

        Assert.True(numbers.FindMemberIndex(n => n > 7, out var index));
        Assert.Equal(2, index);
        Assert.False(numbers.FindMemberIndex(n => n > 70, out index));
        // Zero is also a valid index, so a caller has to check the returned bool before using it.
        Assert.Equal(0, index);

        Assert.True(numbers.FindMember(n => n % 2 == 1, out var odd));
        Assert.Equal(7, odd);
        // The default of int looks the same as a found zero; the overload with an out value tells
        // them apart.
        Assert.Equal(0, numbers.FindMember(n => n < 0));
    }

    [Fact]
    public void Walking_mapping_and_stopping()
    {
        string[] words = ["a", "bb", "ccc"];
        var seen = new List<string>();

        words.ForEach((w, i) => seen.Add(w + i));
        VexoTools.List.ForEach(words, w => seen.Add(w));
        // The walk ends once the predicate returns true, so "bb" is still tested and "ccc" is not.
        words.Untill(w =>
        {
            seen.Add("tested " + w);
            return w == "bb";
        });

        Assert.Equal(["a0", "bb1", "ccc2", "a", "bb", "ccc", "tested a", "tested bb"], seen);
        Assert.Equal([1, 2, 3], words.GetArrayOf(w => w.Length));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void In_range_means_a_valid_index(int index, bool expected)
    {
        Assert.Equal(expected, new[] { 1, 2, 3 }.IsInRange(index));
    }

    [Fact]
    public void A_missing_or_empty_list_counts_as_null_or_empty()
    {
        List<int>? missing = null;

        // An extension method can be called on null, because the list is passed as an ordinary
        // argument.
        Assert.True(missing.IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
    }

    [Fact]
    public void Random_index_needs_entries_and_a_single_entry_needs_no_draw()
    {
        Assert.Throws<ArgumentNullException>(() => ((int[]?)null).GetRandomIndex());
        Assert.Throws<ArgumentNullException>(() => Array.Empty<int>().GetRandomIndex());

        // The generator has no scripted numbers, and its empty request list shows that the single
        // entry was returned without a draw.
        var generator = new ScriptedRandom();
        using var scope = VexoTools.Random.Use(generator);
        Assert.Equal("only", new[] { "only" }.GetRandom());
        Assert.Empty(generator.Requests);
    }

    [Fact]
    public void Random_order_redraws_taken_indices()
    {
        // Traced: 2 is taken, the second 2 is dropped, 0 is taken, the third 2 is dropped, then 3
        // and 1 complete the order.
        using var scope = VexoTools.Random.Use(new ScriptedRandom(2, 2, 0, 2, 3, 1));

        Assert.Equal([2, 0, 3, 1], new[] { 'a', 'b', 'c', 'd' }.GetRandomIndexArray());
    }

    [Fact]
    public void Random_order_is_a_permutation()
    {
        var order = new[] { 'a', 'b', 'c', 'd' }.GetRandomIndexArray();

        // Sorting removes the randomness: each index must appear exactly once.
        Assert.Equal([0, 1, 2, 3], order.Order());
        Assert.Empty(Array.Empty<int>().GetRandomIndexArray());
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 3, 2, 1 }, true)]
    [InlineData(new[] { 1, 4 }, new[] { 3, 2, 1 }, false)]
    [InlineData(new int[0], new[] { 1 }, true)]
    public void Subset_means_nothing_is_missing(int[] subset, int[] set, bool expected)
    {
        // Order and extra entries in the set do not matter; 4 is missing from the second row's
        // set, and an empty subset lacks nothing.
        Assert.Equal(expected, subset.IsSubsetOf(set));
    }
}
