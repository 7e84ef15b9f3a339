/*
 * Reads a texture's JSON source and hands out its values by name, checking each one's kind as it
 * is asked for. Load parses the file and the constructor checks painter, size and seed at once; a
 * painter's own values are checked only when that painter reads them. Rgb is the float colour that
 * painters compute with, and it becomes bytes only in ToSkia.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// One procedural texture as its source file describes it: which painter makes it, its size, the seed
/// of its noise and the painter's own values (colours as "#rrggbb", numbers, words).
/// </summary>
internal sealed class TextureRecipe
{
    private readonly JsonElement _root;
    private readonly string _source;

    private TextureRecipe(string source, JsonElement root)
    {
        // Both fields must be set before the first Text or Int call, which reads _root and may
        // name _source in a fault.
        _source = source;
        _root = root;
        Painter = Text("painter");
        Size = Int("size", 256);
        // A power of two has a single bit set, so 256 & 255 is 0, while 300 & 299 is 296 and
        // faults.
        if (Size is < 16 or > 2048 || (Size & (Size - 1)) != 0)
        {
            throw Fault("size", "must be a power of two from 16 to 2048");
        }

        Seed = Int("seed", 1);
    }

    public string Painter { get; }

    public int Size { get; }

    public int Seed { get; }

    public static TextureRecipe Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            // Clone outlives the document, which is disposed on return and would take its own
            // elements with it.
            return new TextureRecipe(path, document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not JSON ({e.Message})", e);
        }
    }

    /// <summary>
    /// The fallback covers only a missing name; a value of the wrong kind, null included, faults
    /// even when there is a fallback.
    /// </summary>
    public string Text(string name, string? fallback = null) =>
        _root.TryGetProperty(name, out var value) ? value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fault(name, "must be text")
        : fallback ?? throw Fault(name, "is missing");

    public float Number(string name, float fallback) =>
        !_root.TryGetProperty(name, out var value) ? fallback
        : value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Fault(name, "must be a number");

    /// <summary>
    /// A fraction such as 2.5, or a number too big for an int, faults instead of being rounded or
    /// cut.
    /// </summary>
    public int Int(string name, int fallback) =>
        !_root.TryGetProperty(name, out var value) ? fallback
        : value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole) ? whole : throw Fault(name, "must be a whole number");

    /// <summary>A colour as red, green and blue from 0 to 1.</summary>
    public Rgb Colour(string name, string? fallback = null)
    {
        var text = Text(name, fallback);
        // Seven characters with the # leave six for the digits, so the parse cannot overflow. A
        // fallback colour passes the same test.
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            throw Fault(name, $"\"{text}\" is not a colour like #a0b1c2");
        }

        return new Rgb(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
    }

    public InvalidDataException Fault(string name, string reason) => new($"{_source}: {name}: {reason}");
}

/// <summary>A colour of a texture being painted, each channel 0 to 1.</summary>
internal readonly record struct Rgb(float R, float G, float B)
{
    public static Rgb operator *(Rgb c, float k) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>
    /// t is not clamped here: 0 gives a, 1 gives b, and values outside that range overshoot.
    /// </summary>
    public static Rgb Lerp(Rgb a, Rgb b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));

    public SKColor ToSkia(byte alpha = 255) => new(Channel(R), Channel(G), Channel(B), alpha);

    /// <summary>
    /// Shading can push a channel past 1, so the clamp comes last: 1.2 scales to 306 and is stored
    /// as 255.
    /// </summary>
    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
