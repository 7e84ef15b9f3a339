/*
 * Checks splitting text at a character, turning identifiers into spaced words, and wrapping text
 * in brackets.
 */
namespace Vexo.Tools.Tests;

public class StringHelperTests
{
    [Theory]
    [InlineData("a.b", new[] { "a", "b" })]
    [InlineData("a..b", new[] { "a", "", "b" })]
    [InlineData(".a", new[] { "", "a" })]
    [InlineData("a.", new[] { "a." })] // the last character always stays in the last piece
    [InlineData(".", new[] { "." })]
    [InlineData("", new string[0])]
    [InlineData("abc", new[] { "abc" })]
    public void Separating_keeps_empty_pieces_and_the_last_character(string text, string[] expected)
    {
        // A separator at the very end does not split, so "a." stays whole. Empty text gives no
        // pieces, where string.Split would give one empty piece.
        Assert.Equal(expected, text.SeperateViaChar('.'));
    }

    [Theory]
    [InlineData("MaxSpeed", " Max Speed")]
    [InlineData("HelloWorld", " Hello World")]
    [InlineData("ABCDef", "ABC Def")]
    [InlineData("speed", "speed")]
    [InlineData("X", "X")]
    [InlineData("", "")]
    public void Format_puts_a_space_before_each_capital_that_starts_a_word(string text, string expected)
    {
        // In "ABCDef" only D gets a space, because a lowercase letter follows it; a lone "X" has
        // nothing after it. The first letter is no exception, hence the leading space in " Max
        // Speed".
        Assert.Equal(expected, VexoTools.String.Format(text));
    }

    [Fact]
    public void Enclose_uses_round_brackets_unless_told_otherwise()
    {
        Assert.Equal("(name)", "name".Enclose());
        Assert.Equal("<name>", "name".Enclose("<", ">"));
    }
}
