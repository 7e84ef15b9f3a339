using System.Buffers.Binary;

namespace Framework.Resources;

/// <summary>
/// The check a font file passes before the framework hands out a reference to it: a single TrueType or
/// OpenType font whose table directory lies wholly inside the file. The glyphs themselves are read by
/// the renderer when a text first uses the font.
/// </summary>
internal static class FontFileHeader
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint OpenTypeTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int DirectoryStart = 12;
    private const int TableRecordLength = 16;

    /// <summary>Refuses anything else with <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static void Check(ReadOnlySpan<byte> file)
    {
        if (file.Length < DirectoryStart)
        {
            throw new InvalidDataException($"{file.Length} bytes are too short for a font header");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version == CollectionTag)
        {
            throw new InvalidDataException("font collections (.ttc) are not supported: use a single .ttf or .otf");
        }

        if (version is not (TrueTypeVersion or OpenTypeTag or AppleTrueTypeTag))
        {
            throw new InvalidDataException("it is not a TrueType or OpenType font");
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tableCount == 0)
        {
            throw new InvalidDataException("the font has no tables");
        }

        if (DirectoryStart + ((long)tableCount * TableRecordLength) > file.Length)
        {
            throw new InvalidDataException($"the font is cut short: its directory of {tableCount} tables does not fit in {file.Length} bytes");
        }

        for (var i = 0; i < tableCount; i++)
        {
            var record = file.Slice(DirectoryStart + (i * TableRecordLength), TableRecordLength);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
            {
                var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
                throw new InvalidDataException($"the font is cut short: its table '{tag}' ends at byte {offset + length} of {file.Length}");
            }
        }
    }
}
