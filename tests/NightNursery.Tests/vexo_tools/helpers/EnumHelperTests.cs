/*
 * Pins down the enum helpers on SampleSeason, whose values are -1, 1, 2, 4 and 6. Indexing and
 * stepping go by a member's position in the list sorted by signed value, flag checks go by the
 * bits, and parsing goes by the name. A value outside the members has no position, so the
 * position-based helpers throw.
 */
namespace Vexo.Tools.Tests;

public class EnumHelperTests
{
    [Fact]
    public void Members_are_in_ascending_order_of_value()
    {
        // The framework's Enum.GetValues sorts by unsigned value and would put -1 last; signed
        // order gives Winter index 0 and HotSeason index 4.
        Assert.Equal(5, VexoTools.Enum.GetLength<SampleSeason>());
        Assert.Equal(SampleSeason.Winter, VexoTools.Enum.FromIndex<SampleSeason>(0));
        Assert.Equal(4, SampleSeason.HotSeason.ToIndex());
    }

    [Theory]
    [InlineData(SampleSeason.HotSeason, SampleSeason.Winter)] // the last wraps to the first
    [InlineData(SampleSeason.Winter, SampleSeason.Spring)]
    [InlineData(SampleSeason.Summer, SampleSeason.Autumn)]
    public void Next_value_wraps_at_the_end(SampleSeason value, SampleSeason next)
    {
        Assert.Equal(next, value.GetNextValue());
        // The same rows read backwards: from Winter the previous value wraps to HotSeason.
        Assert.Equal(value, next.GetPreviousValue());
    }

    [Fact]
    public void A_value_that_is_no_member_is_refused()
    {
        // C# lets an undefined number be cast to an enum, so the helpers have to refuse it
        // themselves.
        var undefined = (SampleSeason)64;

        Assert.Equal("Enum Value 64 Not Defined", Assert.Throws<ArgumentException>(() => undefined.ToIndex()).Message);
        Assert.Throws<ArgumentException>(() => undefined.GetNextValue());
        Assert.Throws<ArgumentException>(() => undefined.GetPreviousValue());
    }

    [Theory]
    [InlineData(SampleSeason.HotSeason, SampleSeason.Summer, true)]
    [InlineData(SampleSeason.Summer, SampleSeason.HotSeason, false)]
    [InlineData(SampleSeason.Winter, SampleSeason.Autumn, true)] // all bits set
    [InlineData(SampleSeason.Spring, SampleSeason.Winter, false)]
    public void Has_flag_compares_the_bits(SampleSeason value, SampleSeason flag, bool expected)
    {
        // All bits of the flag must be set: 6 & 2 gives 2, a match, but 2 & 6 gives 2, which is
        // not 6.
        Assert.Equal(expected, VexoTools.Enum.HasFlag(value, flag));
    }

    [Fact]
    public void Parse_accepts_exact_member_names_only()
    {
        Assert.Equal(SampleSeason.Autumn, VexoTools.Enum.Parse<SampleSeason>("Autumn"));
        Assert.Throws<ArgumentException>(() => VexoTools.Enum.Parse<SampleSeason>("autumn"));
        // The framework's own Enum.Parse would read this text as Summer.
        Assert.Throws<ArgumentException>(() => VexoTools.Enum.Parse<SampleSeason>("2"));
    }

    [Fact]
    public void Friendly_names_split_the_identifier()
    {
        Assert.Equal(" Hot Season", SampleSeason.HotSeason.ToFriendlyString());
        Assert.Equal("hot", SampleSeason.HotSeason.ToFriendlyString(_ => "hot"));
    }
}
