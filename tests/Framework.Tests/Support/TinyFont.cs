using System.Buffers.Binary;

namespace Framework.Tests.Support;

/// <summary>The header and table directory of a font file with one small table, as a font check reads them.</summary>
internal static class TinyFont
{
    public const uint TrueType = 0x00010000;
    public const uint OpenType = 0x4F54544F; // "OTTO"

    public static byte[] Encode(uint version)
    {
        var font = new byte[12 + 16 + 8];
        BinaryPrimitives.WriteUInt32BigEndian(font, version);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "name"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 8), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 12), 8);
        return font;
    }
}
