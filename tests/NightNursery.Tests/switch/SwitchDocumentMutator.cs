/*
 * Next picks a kind and a source document, runs the helper for that kind and returns the result as
 * Text or Body, the other being null. The helpers edit at different levels: raw characters, JSON
 * nodes, and the depth or size of the whole document. All choices draw from the one Random passed
 * in, so adding, removing or reordering a draw changes the later cases of a seed. Source documents
 * must contain "data" with a non-empty stl array, because Nest, SetConfig and Huge use it without
 * checking.
 */
using System.Text;
using System.Text.Json.Nodes;
using TarvoloGame;
using TarvoloPCC.Strategy;

namespace NightNursery.Tests.Switch;

/// <summary>
/// Makes seeded variations of real switch documents: what a broken proxy, a cut connection, a
/// confused server or a hostile one could send instead of the answer.
/// </summary>
internal sealed class SwitchDocumentMutator(Random random, IReadOnlyList<string> documents)
{
    /// <summary>
    /// Each entry must be valid JSON, because SwapValues parses it. 2147483648 and -2147483649 lie
    /// one step outside the range of int, and 1e400 is beyond double. The last entry is a string
    /// that itself holds JSON, as a config does.
    /// </summary>
    private static readonly string[] Literals =
    [
        "null", "true", "false", "0", "-1", "1", "2", "20000", "2147483648", "-2147483649", "1.5", "1e400", "\"\"",
        "\"x\"", "\"TIMER\"", "\"timer\"", "{}", "[]", "[null]", "{\"a\":[1]}", "\"{\\\"INS\\\":5}\"",
    ];

    public enum Kind
    {
        Intact,
        ScrambledIntact,
        CharacterNoise,
        ScrambledCharacterNoise,
        Truncated,
        ScrambledTruncated,
        Binary,
        Utf16Garbage,
        DeepNesting,
        ValueSwap,
        ScrambledValueSwap,
        ConfigMutation,
        WrongKey,
        Huge,
    }

    public (Kind Kind, string? Text, byte[]? Body) Next()
    {
        // The cast relies on the enum values running from 0 without gaps. A new kind also needs
        // its own arm in the switch below, or it falls into the last one and is sent as Huge.
        var kind = (Kind)random.Next(Enum.GetValues<Kind>().Length);
        // Huge is drawn once in 14 and kept once in 4, which makes about one case in 56.
        if (kind == Kind.Huge && random.Next(4) != 0)
        {
            // Huge answers cost a hundred ordinary ones; a few hundred of them prove as much as thousands.
            kind = Kind.ScrambledCharacterNoise;
        }

        var document = documents[random.Next(documents.Count)];
        // WrongKey adds 1 to 62 to the current shift key and wraps within 1 to 63. For a current
        // key in that range the result differs from it: key 5 plus 62 gives 1 + (66 % 63) = 4, and
        // key 63 plus 1 gives 1.
        return kind switch
        {
            Kind.Intact => (kind, document, null),
            Kind.ScrambledIntact => (kind, Scramble(document), null),
            Kind.CharacterNoise => (kind, Noise(document), null),
            Kind.ScrambledCharacterNoise => (kind, Noise(Scramble(document)), null),
            Kind.Truncated => (kind, Truncate(document), null),
            Kind.ScrambledTruncated => (kind, Truncate(Scramble(document)), null),
            Kind.Binary => (kind, null, RandomBytes(random.Next(0, 4096))),
            Kind.Utf16Garbage => (kind, RandomUtf16(random.Next(1, 2048)), null),
            Kind.DeepNesting => (kind, MaybeScramble(Nest(document)), null),
            Kind.ValueSwap => (kind, SwapValues(document), null),
            Kind.ScrambledValueSwap => (kind, Scramble(SwapValues(document)), null),
            Kind.ConfigMutation => (kind, MaybeScramble(MutateConfigs(document)), null),
            Kind.WrongKey => (kind, Base64ShiftUtil.Encrypt(document, new CodecKeys(1 + ((CodecKeys.Current.ShiftKey + random.Next(1, 63) - 1) % 63), "k")), null),
            _ => (kind, Huge(document), null),
        };
    }

    private static string Scramble(string text) => Base64ShiftUtil.Encrypt(text, CodecKeys.Current);

    private string MaybeScramble(string text) => random.Next(2) == 0 ? text : Scramble(text);

    private string Noise(string text)
    {
        var chars = new StringBuilder(text);
        var edits = random.Next(1, 12);
        // Removals can empty the text, and indexing an empty builder would throw, so the length is
        // checked before each edit.
        for (var e = 0; e < edits && chars.Length > 0; e++)
        {
            var at = random.Next(chars.Length);
            switch (random.Next(4))
            {
                case 0:
                    chars[at] = (char)random.Next(0x20, 0x7F);
                    break;
                case 1:
                    chars.Remove(at, Math.Min(random.Next(1, 16), chars.Length - at));
                    break;
                case 2:
                    // The 13 must equal the number of characters in the literal, with each escape
                    // counted as one.
                    chars.Insert(at, "{}[]\",:\\=+/ 0".AsSpan(random.Next(13), 1));
                    break;
                default:
                    var start = random.Next(chars.Length);
                    var length = Math.Min(random.Next(1, 64), chars.Length - start);
                    // ToString copies the slice before the insert, so the target may lie inside
                    // the slice being repeated.
                    chars.Insert(at, chars.ToString(start, length));
                    break;
            }
        }

        return chars.ToString();
    }

    /// <summary>
    /// The upper bound is exclusive, so at least one character is lost from a non-empty text, and
    /// the result may be empty. An empty text stays empty, since Next(0) gives 0.
    /// </summary>
    private string Truncate(string text) => text[..random.Next(text.Length)];

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    // Arbitrary UTF-16 code units, lone surrogates included: what a body read with the wrong encoding can turn into.
    private string RandomUtf16(int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            // One unit in four is forced into the surrogate range D800 to DFFF; an even draw over
            // all 65536 values would hit it only once in 32.
            chars[i] = random.Next(4) == 0 ? (char)random.Next(0xD800, 0xE000) : (char)random.Next(0x10000);
        }

        return new string(chars);
    }

    private string Nest(string document)
    {
        // Half of the cases lie close around the limit, from 8 below to 7 above, where an
        // off-by-one would show; the others go from 100 to 19,999 levels.
        var depth = random.Next(2) == 0 ? random.Next(SwitchJson.MaxDepth - 8, SwitchJson.MaxDepth + 8) : random.Next(100, 20_000);
        var open = random.Next(2) == 0 ? "[" : "{\"n\":";
        var close = open == "[" ? "]" : "}";
        // The 1 in the middle keeps the text valid JSON, so depth is its only fault: depth 2 gives
        // [[1]] or {"n":{"n":1}}.
        var nested = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        var at = document.IndexOf("\"data\"", StringComparison.Ordinal);
        // The nested text is sent alone, as an unknown key in front of "data", or as a config. The
        // second is spliced in as text because JsonNode.Parse has a depth limit of its own; in the
        // third it is a string, whose depth counts only once the config is parsed.
        return random.Next(3) switch
        {
            0 => nested,
            1 => document.Insert(at, "\"deep\": " + nested + ", "),
            _ => SetConfig(document, nested),
        };
    }

    private string SwapValues(string document)
    {
        var root = JsonNode.Parse(document)!;
        var swaps = random.Next(1, 5);
        for (var s = 0; s < swaps; s++)
        {
            // The list is rebuilt for each swap, because the previous swap may have removed a
            // whole subtree or added new nodes.
            var nodes = Descendants(root).ToList();
            if (nodes.Count == 0)
            {
                break;
            }

            var target = nodes[random.Next(nodes.Count)];
            // Parsed afresh each time, because a JsonNode can have only one parent. The literal
            // null parses to a null reference, which is stored as JSON null.
            var replacement = JsonNode.Parse(Literals[random.Next(Literals.Length)]);
            switch (target.Parent)
            {
                case JsonObject parent:
                    parent[target.GetPropertyName()] = replacement;
                    break;
                case JsonArray array:
                    array[target.GetElementIndex()] = replacement;
                    break;
            }
        }

        return root.ToJsonString();
    }

    private string MutateConfigs(string document)
    {
        var root = JsonNode.Parse(document)!;
        if (root["data"]?["stl"] is not JsonArray stl)
        {
            return document;
        }

        foreach (var item in stl.OfType<JsonObject>())
        {
            // About two items in three stay as they are, so good and bad configs mix in one
            // document. GetValue throws on a config that is not a string, so the sources may only
            // have string configs or none.
            if (random.Next(3) != 0 || item["config"]?.GetValue<string>() is not { } config)
            {
                continue;
            }

            item["config"] = random.Next(4) switch
            {
                0 => Truncate(config),
                1 => Noise(config),
                2 => config.Length > 2 ? SwapValues(config) : "[]",
                _ => RandomUtf16(random.Next(1, 64)),
            };
        }

        if (random.Next(4) == 0)
        {
            // Adds a null item or a second copy of an existing one. The copy is a clone because
            // the source node already belongs to this array.
            stl.Add(random.Next(2) == 0 ? null : stl[random.Next(stl.Count)]?.DeepClone());
        }

        return root.ToJsonString();
    }

    private string SetConfig(string document, string config)
    {
        var root = JsonNode.Parse(document)!;
        var stl = root["data"]!["stl"]!.AsArray();
        stl[random.Next(stl.Count)]!["config"] = config;
        return root.ToJsonString();
    }

    private string Huge(string document)
    {
        // The added 1 takes the text past the limit even when the division is exact: with a limit
        // of 1000, a document of 250 is repeated 5 times, giving 1250.
        if (random.Next(2) == 0)
        {
            // Just past the limit, padded the way a stuck server repeats its output.
            return string.Concat(Enumerable.Repeat(document, (SwitchJson.MaxTextLength / document.Length) + 1));
        }

        // Within the limit: thousands of items, the wanted ones last.
        var root = JsonNode.Parse(document)!;
        var stl = root["data"]!["stl"]!.AsArray();
        var filler = new JsonArray();
        for (var i = 0; i < 2000; i++)
        {
            // X0 to X1999 match no strategy name, so a lookup has to pass all of them before it
            // reaches a real item.
            filler.Add(new JsonObject { ["strategyType"] = "X" + i, ["config"] = new string('x', 100) });
        }

        foreach (var item in stl.ToList())
        {
            filler.Add(item!.DeepClone());
        }

        root["data"]!["stl"] = filler;
        return MaybeScramble(root.ToJsonString());
    }

    /// <summary>
    /// Walks depth first and gives a parent before its children, without the root itself. OfType
    /// drops JSON nulls, so a null value is not offered as a target for a swap.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject obj => obj.Select(p => p.Value),
            JsonArray array => array,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            yield return child;
            foreach (var grandchild in Descendants(child))
            {
                yield return grandchild;
            }
        }
    }
}
