/*
 * Checks that the main font can draw the text the game carries. One test gathers the string
 * literals of the C# sources and the decodable content files, passes them through Collect into one
 * table of missing code points, and fails with a report naming each. The other pins characters the
 * font must hold and two it must not. Both read the same character map, loaded once in a static
 * field.
 */
using System.Text;
using Engine.Rendering;

namespace NightNursery.Tests.Fonts;

public class FontCoverageTests
{
    private static readonly TrueTypeCharacterMap MainFont = TrueTypeCharacterMap.Load(RepositoryFolders.MainFont);

    [Fact]
    public void Every_content_text_and_source_literal_has_a_glyph_in_the_main_font()
    {
        var missing = new SortedDictionary<int, string>();
        foreach (var file in FilesUnder(RepositoryFolders.GameSources, "*.cs"))
        {
            foreach (var literal in CSharpStringLiterals.Extract(File.ReadAllText(file)))
            {
                Collect(literal, file, missing);
            }
        }

        foreach (var file in FilesUnder(RepositoryFolders.GameContent, "*"))
        {
            if (ReadText(file) is { } text)
            {
                Collect(text, file, missing);
            }
        }

        // The dictionary is sorted, so the report runs in code point order. Its keys come from
        // runes, so ConvertFromUtf32 never meets a lone surrogate, on which it would throw.
        var report = string.Join("\n", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' first in {Path.GetRelativePath(RepositoryFolders.Root, m.Value)}"));
        Assert.True(missing.Count == 0, $"FontMain-CN lacks {missing.Count} character(s); run tools/make_font.py and commit the font:\n{report}");
    }

    [Fact]
    public void Main_font_holds_ascii_and_the_system_texts_but_not_unused_characters()
    {
        // The range takes 0x7F - 0x20 = 95 code points, U+0020 to U+007E, and leaves out the
        // control code U+007F.
        Assert.All(Enumerable.Range(0x20, 0x7F - 0x20), c => Assert.True(MainFont.Contains(c), $"missing U+{c:X4}"));
        Assert.True(MainFont.Contains('提') && MainFont.Contains('示') && MainFont.Contains('，'));
        // Once game text uses either of these two characters, the coverage test demands it in the
        // font while this test forbids it, so another unused character must then be picked here.
        Assert.False(MainFont.Contains('€'));
        Assert.False(MainFont.Contains('龍'));
    }

    private static void Collect(string text, string file, SortedDictionary<int, string> missing)
    {
        // Runes join surrogate pairs into one code point; a lone surrogate comes out as the
        // replacement character, which Drawable skips.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Drawable(rune) && !MainFont.Contains(rune.Value))
            {
                // TryAdd keeps the file that was met first.
                missing.TryAdd(rune.Value, file);
            }
        }
    }

    /// <summary>Line breaks, tabs and other control codes are layout, not glyphs.</summary>
    private static bool Drawable(Rune rune) => !Rune.IsControl(rune) && rune.Value != 0xFEFF && rune != Rune.ReplacementChar;

    /// <summary>
    /// The path is tested relative to the folder, so a checkout that itself lies below a folder
    /// named bin is still scanned.
    /// </summary>
    private static IEnumerable<string> FilesUnder(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    /// <summary>The file's text, or null for sprites, sounds and the font itself.</summary>
    private static string? ReadText(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // A zero byte marks the file as binary before any decoding is tried.
        if (Array.IndexOf(bytes, (byte)0) >= 0)
        {
            return null;
        }

        try
        {
            // Strict decoding throws on invalid bytes instead of putting in replacement
            // characters, which Drawable would silently skip. A leading byte order mark stays in
            // the text as U+FEFF, and Drawable skips that too.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
