/*
 * Checks how TextLayout splits text into lines and places them, with fixed-width metrics so that
 * the expected positions are plain multiples of 5 and 12. LinesOf runs Compute on a new layout and
 * turns the resulting start and length ranges back into strings; the alignment tests read widths,
 * positions and height from a layout directly.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    // Size 10 in the test metrics: every character 5 wide, lines 12 apart.
    private static readonly FixedWidthFontMetrics Metrics = new();
    private static readonly TextSettings Settings = new(FontSize: 10f);

    /// <summary>
    /// The width is given in characters and multiplied by 5, so 10 means a box 50 wide. Lines are
    /// ranges into the source text, so a space or line feed dropped at a break belongs to no range.
    /// </summary>
    private static string[] LinesOf(string text, int widthInCharacters, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Compute(text, Metrics, Settings with { Wrap = wrap }, new Vector2(widthInCharacters * 5f, 100f));
        return layout.Lines.Select(line => text.Substring(line.Start, line.Length)).ToArray();
    }

    [Theory]
    [InlineData("the quick brown fox", 10, "the quick|brown fox")]
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")]
    [InlineData("a  b", 2, "a|b")]
    [InlineData("go verylongword", 5, "go|veryl|ongwo|rd")]
    [InlineData("one\r\ntwo\nthree\rfour", 40, "one|two|three|four")]
    [InlineData("ab\n\ncd", 40, "ab||cd")]
    [InlineData("注销账号将退出游戏，清理游戏数据，确定继续？", 4, "注销账号|将退出游|戏，清理|游戏数|据，确定|继续？")]
    [InlineData("点击Start开始", 5, "点击|Start|开始")]
    public void Lines_break_at_spaces_between_ideographs_and_never_before_closing_punctuation(string text, int width, string expected)
    {
        Assert.Equal(expected.Split('|'), LinesOf(text, width));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break_and_the_widest_line_is_the_preferred_width()
    {
        Assert.Equal(["the quick brown fox", "jumps"], LinesOf("the quick brown fox\njumps", 3, wrap: false));
        Assert.Equal(19 * 5f, TextLayout.PreferredWidth("the quick brown fox\njumps", Metrics, 10f));
        Assert.Empty(LinesOf(string.Empty, 3));
    }

    [Fact]
    public void Wrapped_lines_do_not_count_their_hanging_spaces()
    {
        var layout = new TextLayout();

        // The box is three characters wide. Only "ab" counts, 2 * 5 = 10, so right alignment puts
        // the line at 15 - 10 = 5; with its three spaces it would be 25 wide and start left of the
        // box.
        layout.Compute("ab   cd", Metrics, Settings with { Alignment = BoxAlignment.UpperRight }, new Vector2(15f, 100f));

        Assert.Equal(10f, layout.Lines[0].Width);
        Assert.Equal(5f, layout.Lines[0].X);
    }

    [Theory]
    [InlineData(BoxAlignment.UpperLeft, 0f, 0f, 50f)]
    [InlineData(BoxAlignment.MiddleCenter, 15f, 10f, 37f)]
    [InlineData(BoxAlignment.LowerRight, 30f, 20f, 24f)]
    public void Alignment_places_each_line_and_the_block_of_lines(BoxAlignment alignment, float firstX, float secondX, float firstTop)
    {
        var layout = new TextLayout();

        // Two lines of 12 make a block of 24 in a box 50 high, with Y up: the first top is 50 for
        // upper, 24 for lower and (50 + 24) / 2 = 37 for middle. The second line starts at index 3
        // because the line feed takes index 2.
        layout.Compute("ab\nabcd", Metrics, Settings with { Alignment = alignment }, new Vector2(40f, 50f));

        Assert.Equal(24f, layout.Height);
        Assert.Equal(new TextLine(0, 2, 10f, firstX, firstTop), layout.Lines[0]);
        Assert.Equal(new TextLine(3, 4, 20f, secondX, firstTop - 12f), layout.Lines[1]);
    }
}
