using System.Text.Json;
using System.Text.Json.Serialization;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// One line a soak's game process writes to its standard output for the driver, as "soak:" and a JSON
/// object. Kinds: "ready" (what the stores held when the process started), "save" (a store was written
/// whole), "tick" (progress and memory), "level" (a level ended), "held" (stopped between two frames,
/// waiting to be killed) and "done".
/// </summary>
public sealed record SoakReport
{
    public const string Prefix = "soak:";

    private static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public required string Kind { get; init; }

    /// <summary>Game seconds since the soak began.</summary>
    public double T { get; init; }

    /// <summary>Resident memory of the process in bytes (ticks).</summary>
    public long Rss { get; init; }

    /// <summary>Failures the frame caught so far in this process (ticks).</summary>
    public int Failures { get; init; }

    /// <summary>Levels this process has seen to their end (ticks, levels).</summary>
    public int Levels { get; init; }

    /// <summary>"prefs" or "toolkit" (saves).</summary>
    public string? Store { get; init; }

    /// <summary>SHA-256 of the store's file as written (saves); "ready" has one per store.</summary>
    public string? Sha { get; init; }

    public string? ToolkitSha { get; init; }

    /// <summary>The saved state by name (saves); in "ready", the preferences as read back.</summary>
    public Dictionary<string, string>? State { get; init; }

    /// <summary>In "ready", the toolkit's preference file as read back.</summary>
    public Dictionary<string, string>? Toolkit { get; init; }

    /// <summary>The level and how it ended (levels).</summary>
    public int? Level { get; init; }

    public string? Result { get; init; }

    /// <summary>Host calls and answers of this process by name ("held", "done").</summary>
    public Dictionary<string, int>? Calls { get; init; }

    public string ToLine() => Prefix + JsonSerializer.Serialize(this, Json);

    /// <summary>The report on <paramref name="line"/>, or null for any other line the process writes.</summary>
    public static SoakReport? Parse(string? line)
    {
        if (line is null || !line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<SoakReport>(line.AsSpan(Prefix.Length), Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
