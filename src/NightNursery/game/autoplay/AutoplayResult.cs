using System.Globalization;
using System.Numerics;

namespace TarvoloGame;

/// <summary>
/// How one level went under the autoplay bot. <see cref="Level"/> is the level index (0 for the first
/// file, as the preference "SelectedLevel" counts); a failed run names the route step it was on
/// (<see cref="FailedStep"/> indexes the file's "route" list) and where the player stood.
/// </summary>
public sealed record AutoplayResult
{
    public required int Level { get; init; }

    /// <summary>The level file's name.</summary>
    public required string File { get; init; }

    public required bool Completed { get; init; }

    /// <summary>Game seconds from the level's start to its completion (or to the failure).</summary>
    public required double GameSeconds { get; init; }

    /// <summary>What the countdown showed when the run ended.</summary>
    public float CountdownLeft { get; init; }

    /// <summary>The index of the route step that failed; null for a completed run, or a failure no step caused.</summary>
    public int? FailedStep { get; init; }

    public LevelRouteStep? Step { get; init; }

    /// <summary>Why the run failed; null when it completed.</summary>
    public string? Reason { get; init; }

    /// <summary>The player's feet when the run ended.</summary>
    public Vector3 PlayerPosition { get; init; }

    public override string ToString()
    {
        if (Completed)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{File}: completed in {GameSeconds:0.0} game seconds ({CountdownLeft:0.0} s left on the countdown)");
        }

        var step = FailedStep is { } index ? $"route[{index}] ({Step}) failed" : "failed";
        var at = string.Create(CultureInfo.InvariantCulture, $"[{PlayerPosition.X:0.00}, {PlayerPosition.Y:0.00}, {PlayerPosition.Z:0.00}]");
        return string.Create(CultureInfo.InvariantCulture, $"{File}: {step} after {GameSeconds:0.0} game seconds: {Reason}; the player stood at {at}");
    }
}
