/*
 * Checks how textures are made from PNG files, where only the size is read, and from pixels in
 * memory, where the byte count must match the size. The file tests write small files built by
 * PngHeader into a temporary folder.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder, and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("texture-tests-").FullName;

    [Fact]
    public void A_png_file_gives_its_size_without_loading_its_pixels()
    {
        var path = Path.Combine(_folder, "sign.png");
        // The file ends inside its header chunk and holds no image data, so reading succeeds only
        // if nothing past the size is needed.
        File.WriteAllBytes(path, PngHeader(300, 120));

        var texture = Texture.FromFile(path);

        Assert.Equal(("sign", 300, 120, path), (texture.Name, texture.Width, texture.Height, texture.FilePath));
        Assert.True(texture.Pixels.IsEmpty);
    }

    [Theory]
    [InlineData("missing", "cannot read texture")]
    [InlineData("short", "too short")]
    [InlineData("not png", "is not a PNG image")]
    [InlineData("no size", "impossible size 0x120")]
    public void Unreadable_texture_files_are_refused_with_the_reason(string fault, string reason)
    {
        var path = Path.Combine(_folder, "bad.png");
        // The text of "not png" is padded to 46 bytes so that it passes the length check and fails
        // on its signature. "missing" yields null, so no file is written.
        byte[]? content = fault switch
        {
            "short" => PngHeader(1, 1)[..12],
            "not png" => [.. "GIF89a"u8, .. new byte[40]],
            "no size" => PngHeader(0, 120),
            _ => null,
        };
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        var error = Assert.Throws<InvalidDataException>(() => Texture.FromFile(path));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pixels_made_in_code_must_fill_the_size_exactly()
    {
        var texture = Texture.FromPixels("checker", 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

        Assert.Equal(8, texture.Pixels.Length);
        // Four bytes per pixel: 2 * 2 * 4 = 16, and 12 are given.
        var error = Assert.Throws<ArgumentException>(() => Texture.FromPixels("short", 2, 2, new byte[12]));
        Assert.Contains("12 bytes for 2x2 pixels (needs 16)", error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static byte[] PngHeader(int width, int height)
    {
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // PNG stores its numbers big-endian, with the width at byte 16 and the height at byte 20.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }
}
