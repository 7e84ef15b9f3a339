using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// An image for materials and sprites: a PNG file, or pixels made in code. Its size is known without
/// a window (the UI lays sprites out headless); the renderer loads the pixels when it first draws it.
/// </summary>
public sealed class Texture
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[]? _pixels;

    private Texture(string name, string? path, int width, int height, byte[]? pixels)
    {
        Name = name;
        FilePath = path;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public string Name { get; }

    /// <summary>The PNG file the pixels come from, or null for a texture made in code.</summary>
    public string? FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels in rows from the top, four bytes each (red, green, blue, alpha); empty for a file texture.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Smooth (bilinear) sampling; off gives hard pixel edges, for pixel art and tiny test patterns.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Refers to a PNG file; its header is read now, so a missing or broken file is reported here.</summary>
    public static Texture FromFile(string path)
    {
        var header = new byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                throw new InvalidDataException($"texture {path} is too short to be a PNG image");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"cannot read texture {path}: {e.Message}", e);
        }

        if (!header.AsSpan(0, 8).SequenceEqual(PngSignature))
        {
            throw new InvalidDataException($"texture {path} is not a PNG image");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"texture {path} has an impossible size {width}x{height}");
        }

        return new Texture(Path.GetFileNameWithoutExtension(path), Path.GetFullPath(path), width, height, null);
    }

    /// <summary>A texture from four bytes per pixel (red, green, blue, alpha), rows from the top.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"texture {name}: {rgba.Length} bytes for {width}x{height} pixels (needs {width * height * 4})", nameof(rgba));
        }

        return new Texture(name, null, width, height, rgba.ToArray());
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
