/*
 * Builds a PNG in memory: it fills the header, lays out and compresses the pixel rows, then writes
 * the signature and the IHDR, IDAT and IEND chunks in the order the format demands. WriteChunk
 * frames each chunk and calls Crc32 for its checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Framework.Tests.Support;

/// <summary>A complete PNG image of one opaque colour, small enough to write in a test.</summary>
internal static class TinyPng
{
    public static byte[] Encode(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue, alpha

        // Each row is its filter type (0, none) and then its pixels.
        byte[] pixel = [200, 80, 40, 255];
        // A 2 by 2 image has rows of 9 bytes, 18 in all; index 9 is the second row's filter byte
        // and index 10 its first red value.
        var rowLength = 1 + (width * 4);
        var rows = new byte[height * rowLength];
        for (var i = 0; i < rows.Length; i++)
        {
            var inRow = i % rowLength;
            rows[i] = inRow == 0 ? (byte)0 : pixel[(inRow - 1) % 4];
        }

        using var compressed = new MemoryStream();
        // The stream must be disposed before the buffer is read, because that writes the last
        // compressed data and the zlib checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(rows);
        }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        // Type and data are joined because the checksum covers both, but not the length, which
        // counts the data alone and is 0 for IEND.
        var typeAndData = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        var number = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typeAndData));
        png.Write(number);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        // The register starts with all bits set and is inverted at the end, as PNG requires; the
        // bytes of "IEND" alone give 0xAE426082.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
