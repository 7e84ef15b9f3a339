using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The switch documents, one plain JSON file per game id (<c>{gameId}.json</c>), read once when the
/// stand-in starts. A <c>{gameId}.raw</c> file is an answer sent exactly as it is, unscrambled and
/// unclassified, for trying a build against broken or hand-made answers. A file that is not a document is skipped with its reason in
/// <see cref="Problems"/>: that game id then answers 404 like an unknown one, and the other games
/// are still served. Game ids come from the request path, so they are only ever dictionary keys,
/// never parts of a file path.
/// </summary>
public sealed partial class SwitchDocumentStore
{
    /// <summary>Bigger files are refused: a real document is a few kilobytes.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    private readonly Dictionary<string, string> _documents;
    private readonly Dictionary<string, string> _raw;

    private SwitchDocumentStore(Dictionary<string, string> documents, Dictionary<string, string> raw, IReadOnlyList<string> problems)
    {
        _documents = documents;
        _raw = raw;
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }

    public IReadOnlyCollection<string> GameIds => [.. _documents.Keys.Concat(_raw.Keys).Distinct(StringComparer.Ordinal)];

    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public static SwitchDocumentStore Load(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"The switch documents folder '{folder}' does not exist.");
        }

        var documents = new Dictionary<string, string>(StringComparer.Ordinal);
        var raw = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var extension = Path.GetExtension(path);
            if (extension is not (".json" or ".raw"))
            {
                continue;
            }

            var gameId = Path.GetFileNameWithoutExtension(path);
            if (!IsGameId(gameId))
            {
                problems.Add($"{path}: '{gameId}' is not a game id (letters, digits, '-' and '_', at most 64)");
                continue;
            }

            if (extension == ".raw")
            {
                if (new FileInfo(path).Length > MaxDocumentBytes)
                {
                    problems.Add($"{path}: larger than {MaxDocumentBytes} bytes");
                    continue;
                }

                raw[gameId] = File.ReadAllText(path);
                continue;
            }

            if (Read(path) is { } problem)
            {
                problems.Add($"{path}: {problem}");
                continue;
            }

            documents[gameId] = File.ReadAllText(path);
        }

        return new SwitchDocumentStore(documents, raw, problems);
    }

    /// <summary>The answer kept verbatim for the game, or null when it has none.</summary>
    public string? Raw(string gameId) => _raw.GetValueOrDefault(gameId);

    public static bool IsGameId(string text) => GameIdPattern().IsMatch(text);

    /// <summary>
    /// The document for the game as the server would send it to <paramref name="requesterAddress"/>
    /// classified as <paramref name="mode"/>, before scrambling; null for an unknown game id.
    /// </summary>
    public string? Render(string gameId, SwitchUserMode mode, string requesterAddress)
    {
        if (!_documents.TryGetValue(gameId, out var text))
        {
            return null;
        }

        var root = JsonNode.Parse(text)!.AsObject();
        var data = root["data"]!.AsObject();
        if (data["ipi"] is not JsonObject ipi)
        {
            ipi = [];
            data["ipi"] = ipi;
        }

        ipi["ip"] = requesterAddress;
        ipi["isBlack"] = mode == SwitchUserMode.B;
        return root.ToJsonString();
    }

    private static string? Read(string path)
    {
        try
        {
            if (new FileInfo(path).Length > MaxDocumentBytes)
            {
                return $"larger than {MaxDocumentBytes} bytes";
            }

            var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { MaxDepth = 32 });
            return root is JsonObject { } o && o["data"] is JsonObject
                ? null
                : "not a switch document (a JSON object with a \"data\" object)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return e.Message;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex GameIdPattern();
}
