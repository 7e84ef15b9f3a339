/*
 * Checks how GenerateWeightedShuffledSequence turns weights into a schedule of a given length. Two
 * things are held apart: the count of each result, which must follow the weights whatever the
 * seed, and the order, which must vary between seeds yet repeat for an equal one. Seeded
 * generators keep those checks repeatable. The last test settles the refused inputs and which
 * check answers first when several could.
 */
using TarvoloGame;

namespace NightNursery.Tests.Ads;

public class RandomUtilityTests
{
    /// <summary>
    /// Each share is weight * length / total rounded down, and leftover slots go to the largest
    /// remainders. For 3, 3, 3, 1 and length 7 the shares are 2.1, 2.1, 2.1 and 0.7, so the floors
    /// 2, 2, 2, 0 leave one slot, which goes to the 0.7. The total of the int.MaxValue row does not
    /// fit an int.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 50, 30 }, 20, new[] { 4, 10, 6 })]
    [InlineData(new[] { 22, 78 }, 20, new[] { 4, 16 })]
    [InlineData(new[] { 1, 1, 1 }, 20, new[] { 7, 7, 6 })]
    [InlineData(new[] { 0, 50 }, 20, new[] { 0, 20 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 20, new[] { 4, 4, 3, 3, 3, 3 })]
    [InlineData(new[] { 1, 1, 2 }, 2, new[] { 1, 0, 1 })]
    [InlineData(new[] { 3, 3, 3, 1 }, 7, new[] { 2, 2, 2, 1 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue }, 20, new[] { 10, 10 })]
    [InlineData(new[] { 5 }, 3, new[] { 3 })]
    public void Counts_follow_the_weights_by_largest_remainder_with_ties_to_the_lower_index(int[] weights, int length, int[] counts)
    {
        // Using the indexes as results lines up counts[i] with the result i.
        var results = Enumerable.Range(0, weights.Length).ToArray();

        for (var seed = 0; seed < 20; seed++)
        {
            var sequence = RandomUtility.GenerateWeightedShuffledSequence(results, weights, length, new Random(seed));

            Assert.Equal(length, sequence.Length);
            Assert.Equal(counts, results.Select(r => sequence.Count(e => e == r)));
        }
    }

    [Fact]
    public void Shuffles_are_permutations_that_reach_every_order_position()
    {
        string[] results = ["INS", "NATIVE_INS", "REWARD"];
        int[] weights = [20, 30, 50];
        var filled = Enumerable.Repeat("INS", 4).Concat(Enumerable.Repeat("NATIVE_INS", 6)).Concat(Enumerable.Repeat("REWARD", 10)).ToArray();
        var seenAt = new HashSet<(int, string)>();
        var orders = new HashSet<string>();

        for (var seed = 0; seed < 200; seed++)
        {
            var sequence = RandomUtility.GenerateWeightedShuffledSequence(results, weights, 20, new Random(seed));

            // Sorting both sides takes the order out of the comparison, so only the 4, 6 and 10
            // copies matter.
            Assert.Equal(filled.Order(StringComparer.Ordinal), sequence.Order(StringComparer.Ordinal));
            orders.Add(string.Join(",", sequence));
            for (var i = 0; i < sequence.Length; i++)
            {
                seenAt.Add((i, sequence[i]));
            }
        }

        // A full set of 60 (position, result) pairs means that no result is barred from any of the
        // 20 positions.
        Assert.Equal(20 * 3, seenAt.Count);
        Assert.True(orders.Count > 190, $"only {orders.Count} distinct orders in 200 shuffles");
        Assert.Equal(
            RandomUtility.GenerateWeightedShuffledSequence(results, weights, 20, new Random(5)),
            RandomUtility.GenerateWeightedShuffledSequence(results, weights, 20, new Random(5)));
    }

    [Fact]
    public void Without_a_generator_a_fresh_one_is_drawn_and_counts_still_hold()
    {
        var sequence = RandomUtility.GenerateWeightedShuffledSequence([true, false], [35, 65], 20);

        Assert.Equal(7, sequence.Count(b => b));
        Assert.Equal(13, sequence.Count(b => !b));
    }

    [Fact]
    public void Refused_inputs_raise_their_messages_and_an_empty_length_gives_an_empty_schedule()
    {
        Assert.Equal("results 和 weights 长度必须一致", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([1, 2], [1], 20)).Message);
        // The mismatch is reported even for length 0, so it is checked before the early empty
        // return.
        Assert.Equal("results 和 weights 长度必须一致", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([1, 2], [1], 0)).Message);
        Assert.Equal("权重总和必须大于 0", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([1, 2], [0, 0], 20)).Message);
        Assert.Equal("权重总和必须大于 0", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence<int>([], [], 20)).Message);
        Assert.Equal("权重总和必须大于 0", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([1, 2], [-1, -1], 20)).Message);
        // These weights cancel out to 0, and the message shows that the total is judged before
        // single negative weights.
        Assert.Equal("权重总和必须大于 0", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([1, 2], [-30, 30], 20)).Message);

        // A clickable percentage above 100 would give the "not clickable" side a negative weight
        // and more entries than slots.
        Assert.Equal("权重不能为负数", Assert.Throws<ArgumentException>(() => RandomUtility.GenerateWeightedShuffledSequence([true, false], [150, -50], 20)).Message);

        // An unusable total does not matter here, because a length of 0 returns before the weights
        // are summed up.
        Assert.Empty(RandomUtility.GenerateWeightedShuffledSequence([1, 2], [0, 0], 0));
        Assert.Empty(RandomUtility.GenerateWeightedShuffledSequence([1, 2], [1, 1], -5));
    }
}
