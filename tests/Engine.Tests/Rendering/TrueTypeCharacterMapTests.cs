/*
 * Checks which code points are read from a font's character map, and that fonts it can't use are
 * refused with a reason. The fonts are assembled in memory by TestFontBytes.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TrueTypeCharacterMapTests
{
    [Fact]
    public void Segment_map_reads_delta_and_glyph_array_ranges_and_skips_unmapped_codes()
    {
        var map = TrueTypeCharacterMap.Read(TestFontBytes.FontWithMaps(TestFontBytes.SegmentMap()));

        Assert.Equal([0x41, 0x42, 0x43, 0x63D0, 0x63D2], map.CodePoints);
        Assert.False(map.Contains(0x63D1));
        // The closing segment has delta 1, and 0xFFFF + 1 wraps to glyph 0, which means unmapped.
        Assert.False(map.Contains(0xFFFF));
    }

    [Fact]
    public void Group_map_is_preferred_because_it_reaches_beyond_the_basic_plane()
    {
        // The group map comes second, so it can't win by position. The two aren't merged either: A
        // to C are missing from the result.
        var map = TrueTypeCharacterMap.Read(TestFontBytes.FontWithMaps(TestFontBytes.SegmentMap(), TestFontBytes.GroupMap()));

        Assert.Equal([0x5A, 0x1F600, 0x1F601], map.CodePoints);
    }

    [Theory]
    [InlineData("collection", ".ttc")]
    [InlineData("truncated", "truncated")]
    [InlineData("no character map", "no character map")]
    [InlineData("no unicode subtable", "no Unicode subtable")]
    public void Damaged_or_unsupported_fonts_are_refused_with_the_reason(string damage, string reason)
    {
        var whole = TestFontBytes.FontWithMaps(TestFontBytes.SegmentMap());
        var bytes = damage switch
        {
            "collection" => [.. "ttcf"u8, .. whole[4..]],
            "truncated" => whole[..(whole.Length - 20)],
            "no character map" => TestFontBytes.FontWithTable("glyf", new byte[8]),
            _ => TestFontBytes.FontWithMaps([0, 6, 0, 6, 0, 0]),
        };

        var error = Assert.Throws<InvalidDataException>(() => TrueTypeCharacterMap.Read(bytes));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
