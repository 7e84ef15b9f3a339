/*
 * Feeds short C# snippets to CSharpStringLiterals.Extract, covering comments, escapes, character
 * literals and the plain, verbatim, interpolated and raw string forms.
 */
namespace NightNursery.Tests.Fonts;

public class CSharpStringLiteralsTests
{
    [Theory]
    [InlineData("""var a = "提示"; // "注释" """, new[] { "提示" })]
    [InlineData("""/* "注释" */ Call("http://x/y", "z");""", new[] { "http://x/y", "z" })]
    [InlineData(""""var p = @"C:\dir\""引""";"""", new[] { "C:\\dir\\\"引\"" })]
    [InlineData("""var t = $"{(ok ? "是" : "否")}秒{{x}}";""", new[] { "是", "否", "秒{x}" })]
    [InlineData("""var e = "\u63d0\x793A\U0001F600";""", new[] { "提示\U0001F600" })]
    [InlineData("""var q = '"' + "甲" + '\u4e59';""", new[] { "\"", "甲", "乙" })]
    [InlineData("var r = \"\"\"\n    引号 \" 内\n    \"\"\";", new[] { "\n    引号 \" 内\n    " })]
    [InlineData("""var v = $@"{a}路径\{b}" + @x;""", new[] { "路径\\" })]
    public void Finds_every_literal_with_its_escapes_decoded_and_no_comment_text(string source, string[] expected)
    {
        // Order counts: 是 and 否 come before 秒{x}, because the string around a hole is added only
        // once it closes.
        Assert.Equal(expected, CSharpStringLiterals.Extract(source));
    }
}
