/*
 * Turns an SVG's words into vector paths, so drawing them no longer depends on the font. Outline
 * parses the text, reads the root's pixel size for its caller, then swaps each text element for
 * the path that PathFor builds from glyph outlines laid left to right. The typeface is loaded
 * once, when the object is made, and serves each call after that.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace NightNursery.Tools.Art;

/// <summary>
/// Replaces each &lt;text&gt; of an SVG with the outline of its words in the game's font, keeping its
/// place (x, y, text-anchor), size, paint and transform. font-weight="bold" thickens the outline with a
/// stroke of the fill's colour, since the game's font has one weight.
/// </summary>
internal sealed class TextOutliner(string fontFile)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private readonly SKTypeface _typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("The game's font is missing; run tools/make_font.py first.", fontFile);

    public string Outline(string svgText, out int width, out int height)
    {
        var document = XDocument.Parse(svgText);
        var root = document.Root ?? throw new InvalidDataException("The SVG has no root element.");
        width = Size(root, "width");
        height = Size(root, "height");
        // ToList takes a snapshot first, because ReplaceWith changes the tree that Descendants is
        // still walking.
        foreach (var text in root.Descendants(Svg + "text").ToList())
        {
            text.ReplaceWith(PathFor(text));
        }

        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// "512" passes, while "512px", "50%", "0" or a missing attribute throws.
    /// </summary>
    private static int Size(XElement root, string name) =>
        int.TryParse((string?)root.Attribute(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new InvalidDataException($"The SVG root needs a whole-pixel {name}.");

    private XElement PathFor(XElement text)
    {
        var words = text.Value.Trim();
        var size = Number(text, "font-size", 16f);
        using var font = new SKFont(_typeface, size);
        var x = Number(text, "x", 0f);
        var y = Number(text, "y", 0f);
        var spacing = Number(text, "letter-spacing", 0f);
        var glyphs = font.GetGlyphs(words);
        var advances = font.GetGlyphWidths(glyphs);
        // Spacing falls only between glyphs: three of width 10 with spacing 2 make 34, so "middle"
        // moves x left by 17 and "end" by 34. Max keeps empty text from counting -1 gaps.
        var total = advances.Sum() + (spacing * Math.Max(0, glyphs.Length - 1));
        x -= (string?)text.Attribute("text-anchor") switch { "middle" => total / 2f, "end" => total, _ => 0f };

        var outline = new System.Text.StringBuilder();
        var pen = x;
        for (var i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            if (glyph is not null)
            {
                // Glyph outlines start at the origin, so each is moved to the pen; a glyph with no
                // path still advances it.
                glyph.Transform(SKMatrix.CreateTranslation(pen, y));
                outline.Append(glyph.ToSvgPathData());
            }

            pen += advances[i] + spacing;
        }

        var path = new XElement(Svg + "path", new XAttribute("d", outline.ToString()));
        // Position, size and anchor are already baked into the path data, so only paint and
        // transform carry over.
        foreach (var name in new[] { "fill", "stroke", "stroke-width", "opacity", "transform", "filter", "stroke-linejoin", "fill-opacity" })
        {
            if (text.Attribute(name) is { } attribute)
            {
                path.SetAttributeValue(name, attribute.Value);
            }
        }

        // Text with its own stroke keeps it. Otherwise size 50 gets a stroke 3 wide, in black when
        // no fill is set.
        if ((string?)text.Attribute("font-weight") == "bold" && text.Attribute("stroke") is null)
        {
            path.SetAttributeValue("stroke", (string?)text.Attribute("fill") ?? "#000");
            path.SetAttributeValue("stroke-width", (size * 0.06f).ToString("0.##", CultureInfo.InvariantCulture));
            path.SetAttributeValue("stroke-linejoin", "round");
        }

        return path;
    }

    /// <summary>
    /// "24px" reads as 24; a missing or unreadable value quietly gives the fallback.
    /// </summary>
    private static float Number(XElement element, string name, float fallback) =>
        float.TryParse(((string?)element.Attribute(name))?.Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
