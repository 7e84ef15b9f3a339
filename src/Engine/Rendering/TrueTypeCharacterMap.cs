/*
 * Parses a font's cmap table into a sorted array of code points that have a glyph, and answers
 * lookups from it. Load reads the file and hands the bytes to Read, which finds the table, picks
 * one Unicode subtable and walks it by format. Unusable data surfaces as InvalidDataException, and
 * Load adds the path to the message. Instances keep only the array, not the font bytes.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// The characters a TrueType font has glyphs for, read from its character-to-glyph table. The window
/// asks it which glyphs to put in the atlas, and the font check asks it whether a text can be drawn.
/// </summary>
public sealed class TrueTypeCharacterMap
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CharacterMapTag = 0x636D6170; // "cmap"

    /// <summary>
    /// Ascending and free of duplicates, because it is copied from a SortedSet; the binary search
    /// in Contains depends on that order.
    /// </summary>
    private readonly int[] _codePoints;

    private TrueTypeCharacterMap(int[] codePoints) => _codePoints = codePoints;

    /// <summary>Every mapped code point, ascending.</summary>
    public IReadOnlyList<int> CodePoints => _codePoints;

    public int Count => _codePoints.Length;

    public bool Contains(int codePoint) => Array.BinarySearch(_codePoints, codePoint) >= 0;

    public static TrueTypeCharacterMap Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"cannot read font {path}: {e.Message}", e);
        }

        try
        {
            return Read(bytes);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"font {path}: {e.Message}", e);
        }
    }

    /// <summary>Reads the map of a single TrueType/OpenType font; collections and damaged files are refused.</summary>
    public static TrueTypeCharacterMap Read(ReadOnlySpan<byte> font)
    {
        try
        {
            // Parsing does no bounds checks of its own: a slice outside the data throws
            // ArgumentOutOfRangeException, which becomes InvalidDataException here.
            return new TrueTypeCharacterMap(ReadCodePoints(font));
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font data is truncated or its offsets point outside the file");
        }
    }

    private static int[] ReadCodePoints(ReadOnlySpan<byte> font)
    {
        if (U32(font, 0) == CollectionTag)
        {
            throw new InvalidDataException("font collections (.ttc) are not supported: use a single .ttf");
        }

        var table = FindTable(font, CharacterMapTag)
            ?? throw new InvalidDataException("the font has no character map (cmap) table");
        var subtable = ChooseUnicodeSubtable(table)
            ?? throw new InvalidDataException("the font's character map has no Unicode subtable of format 4 or 12");
        var found = new SortedSet<int>();
        switch (U16(subtable, 0))
        {
            case 4:
                ReadSegmentMap(subtable, found);
                break;
            default:
                ReadGroupMap(subtable, found);
                break;
        }

        return [.. found];
    }

    private static byte[]? FindTable(ReadOnlySpan<byte> font, uint tag)
    {
        int tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // Table records follow a 12-byte header, 16 bytes each, with offset at +8 and length
            // at +12. Record 2 starts at 44, so its offset is at 52 and its length at 56.
            var record = 12 + (16 * i);
            if (U32(font, record) == tag)
            {
                return font.Slice((int)U32(font, record + 8), (int)U32(font, record + 12)).ToArray();
            }
        }

        return null;
    }

    /// <summary>Prefers the full-range map (format 12) and falls back to the basic-plane one (format 4).</summary>
    private static byte[]? ChooseUnicodeSubtable(ReadOnlySpan<byte> table)
    {
        int recordCount = U16(table, 2);
        int best = -1;
        var bestFormat = 0;
        for (var i = 0; i < recordCount; i++)
        {
            var record = 4 + (8 * i);
            int platform = U16(table, record);
            int encoding = U16(table, record + 2);
            var offset = (int)U32(table, record + 4);
            // Platform 0 counts as Unicode with any encoding, platform 3 only with encoding 1 or
            // 10.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            int format = U16(table, offset);
            // The strict comparison lets 12 replace 4 whatever the record order, and keeps the
            // first of two subtables with the same format.
            if (unicode && format is 4 or 12 && format > bestFormat)
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (best < 0)
        {
            return null;
        }

        // Format 4 stores its length in 16 bits at +2, format 12 in 32 bits at +4.
        var length = bestFormat == 4 ? U16(table, best + 2) : (int)U32(table, best + 4);
        return table.Slice(best, length).ToArray();
    }

    private static void ReadSegmentMap(ReadOnlySpan<byte> map, SortedSet<int> found)
    {
        var segments = U16(map, 6) / 2;
        var ends = 14;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. Three
        // segments put ends at 14, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(map, ends + (2 * s));
            int start = U16(map, starts + (2 * s));
            int delta = U16(map, deltas + (2 * s));
            var rangeOffsetAt = rangeOffsets + (2 * s);
            int rangeOffset = U16(map, rangeOffsetAt);
            // 0xFFFF is the end marker of the segment list, not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Addition wraps at 16 bits, so a large delta acts as a negative one: 65 +
                    // 65504 = 65569, which wraps to glyph 33.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts in bytes from its own position in the table, not
                    // from the start of the subtable.
                    int raw = U16(map, rangeOffsetAt + rangeOffset + (2 * (c - start)));
                    // A raw 0 means no glyph and must stay 0; adding delta would make the
                    // character look mapped.
                    glyph = raw == 0 ? 0 : (raw + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    found.Add(c);
                }
            }
        }
    }

    private static void ReadGroupMap(ReadOnlySpan<byte> map, SortedSet<int> found)
    {
        var groups = (int)U32(map, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + (12 * g);
            var start = U32(map, group);
            // The cap at the last Unicode code point bounds the loop and keeps c from wrapping
            // round.
            var end = Math.Min(U32(map, group + 4), 0x10FFFFu);
            var firstGlyph = U32(map, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyph numbers rise along with the code points; glyph 0 is the missing-character
                // glyph, so a code point landing on it is left out.
                if (firstGlyph + (c - start) != 0)
                {
                    found.Add((int)c);
                }
            }
        }
    }

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}
