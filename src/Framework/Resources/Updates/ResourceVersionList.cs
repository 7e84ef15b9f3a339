using System.IO.Compression;
using System.Text.Json;
using Engine.Content;

namespace Framework.Resources.Updates;

/// <summary>
/// The list of files a resource version consists of. The server keeps it gzip-compressed; the local
/// copy is plain JSON in the data folder. Entries with a name that would leave the folder are refused.
/// </summary>
public sealed record ResourceVersionList(int InternalResourceVersion, IReadOnlyList<ResourceVersionEntry> Resources)
{
    private static readonly JsonSerializerOptions Json = new() { MaxDepth = 8, WriteIndented = true };

    public byte[] ToJsonBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <exception cref="InvalidDataException">Not a version list, or an entry with an unsafe name.</exception>
    public static ResourceVersionList Parse(ReadOnlySpan<byte> json)
    {
        ResourceVersionList? list;
        try
        {
            list = JsonSerializer.Deserialize<ResourceVersionList>(json, Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The resource version list is not valid JSON: {e.Message}", e);
        }

        if (list?.Resources is null)
        {
            throw new InvalidDataException("The resource version list has no resources.");
        }

        foreach (var entry in list.Resources)
        {
            if (entry is null || !ContentFolder.IsSafeRelativePath(entry.Name) || entry.Length < 0 || entry.CompressedLength < 0)
            {
                throw new InvalidDataException($"The resource version list names an invalid resource '{entry?.Name}'.");
            }
        }

        return list;
    }

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>Decompresses at most <paramref name="maxLength"/> bytes, so a hostile file cannot fill the memory.</summary>
    public static byte[] Decompress(byte[] compressed, int maxLength)
    {
        using var input = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + read > maxLength)
            {
                throw new InvalidDataException($"The file unpacks to more than the {maxLength} bytes it should have.");
            }

            output.Write(buffer, 0, read);
        }

        return output.ToArray();
    }
}
