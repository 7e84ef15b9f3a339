using System.Buffers.Binary;

namespace Engine.Tests.Rendering;

/// <summary>Hand-assembled font files holding only what the character map reader looks at.</summary>
internal static class TestFontBytes
{
    /// <summary>
    /// A segment map: 'A'..'C' by delta, U+63D0..U+63D2 through the glyph array with U+63D1 unmapped,
    /// and the closing 0xFFFF segment.
    /// </summary>
    public static byte[] SegmentMap()
    {
        var map = new List<byte>();
        ushort[] ends = [0x43, 0x63D2, 0xFFFF];
        ushort[] starts = [0x41, 0x63D0, 0xFFFF];
        ushort[] deltas = [unchecked((ushort)(1 - 0x41)), 0, 1];
        const int segments = 3;
        // The second segment's glyph array begins right after the range offsets: 2 entries away.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0, 6];
        Add16(map, 4);
        Add16(map, 0);
        Add16(map, 0);
        Add16(map, segments * 2);
        Add16(map, 0);
        Add16(map, 0);
        Add16(map, 0);
        Array.ForEach(ends, e => Add16(map, e));
        Add16(map, 0);
        Array.ForEach(starts, s => Add16(map, s));
        Array.ForEach(deltas, d => Add16(map, d));
        Array.ForEach(rangeOffsets, r => Add16(map, r));
        Array.ForEach(glyphs, g => Add16(map, g));
        var bytes = map.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2), (ushort)bytes.Length);
        return bytes;
    }

    /// <summary>A group map: U+1F600..U+1F601 and 'Z'.</summary>
    public static byte[] GroupMap()
    {
        var map = new List<byte>();
        Add16(map, 12);
        Add16(map, 0);
        Add32(map, 16 + (2 * 12));
        Add32(map, 0);
        Add32(map, 2);
        Add32(map, 0x5A);
        Add32(map, 0x5A);
        Add32(map, 9);
        Add32(map, 0x1F600);
        Add32(map, 0x1F601);
        Add32(map, 10);
        return [.. map];
    }

    /// <summary>A font whose character map holds the given subtables, all under platform 3 encoding 1.</summary>
    public static byte[] FontWithMaps(params byte[][] subtables)
    {
        var cmap = new List<byte>();
        Add16(cmap, 0);
        Add16(cmap, (ushort)subtables.Length);
        var offset = 4 + (8 * subtables.Length);
        foreach (var subtable in subtables)
        {
            Add16(cmap, 3);
            Add16(cmap, 1);
            Add32(cmap, (uint)offset);
            offset += subtable.Length;
        }

        foreach (var subtable in subtables)
        {
            cmap.AddRange(subtable);
        }

        return FontWithTable("cmap", [.. cmap]);
    }

    public static byte[] FontWithTable(string tag, byte[] table)
    {
        var font = new List<byte>();
        Add32(font, 0x00010000);
        Add16(font, 1);
        Add16(font, 16);
        Add16(font, 0);
        Add16(font, 0);
        font.AddRange(tag.Select(c => (byte)c));
        Add32(font, 0);
        Add32(font, 12 + 16);
        Add32(font, (uint)table.Length);
        font.AddRange(table);
        return [.. font];
    }

    private static void Add16(List<byte> bytes, ushort value)
    {
        bytes.Add((byte)(value >> 8));
        bytes.Add((byte)value);
    }

    private static void Add32(List<byte> bytes, uint value)
    {
        Add16(bytes, (ushort)(value >> 16));
        Add16(bytes, (ushort)value);
    }
}
