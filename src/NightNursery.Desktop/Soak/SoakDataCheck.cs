using System.Text;
using System.Text.Json;
using Engine.Platform;
using Vexo.Tools;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// Reads every file of a data folder the way the game would, after its process was killed: JSON files
/// must parse, the toolkit's binary file must deserialise, logs must be text. A file the game set aside
/// as damaged, or the scratch file of a write that never finished, counts as damage too.
/// </summary>
public static class SoakDataCheck
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>One line per damaged file: its name relative to the folder and what is wrong.</summary>
    public static IReadOnlyList<string> Damaged(string dataFolder)
    {
        var problems = new List<string>();
        foreach (var path in Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(dataFolder, path);
            if (Check(path) is { } problem)
            {
                problems.Add($"{name}: {problem}");
            }
        }

        return problems;
    }

    private static string? Check(string path)
    {
        var name = Path.GetFileName(path);
        if (name.EndsWith(PlayerPrefsX.DamagedSuffix, StringComparison.Ordinal))
        {
            return "the game found it damaged and set it aside";
        }

        if (name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return "the scratch file of a write that did not finish";
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            switch (Path.GetExtension(name))
            {
                case ".json":
                    using (JsonDocument.Parse(bytes))
                    {
                    }

                    return null;
                case ".dat":
                    using (var stream = new MemoryStream(bytes))
                    {
                        return new BinaryObjectSerializer().Deserialize(stream) is Dictionary<string, object?> ? null : "not a string-keyed map";
                    }

                case ".log" or ".jsonl" or ".txt":
                    _ = StrictUtf8.GetString(bytes);
                    return null;
                default:
                    return name == DataFolderLock.FileName ? null : "a file the game does not write";
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }
}
