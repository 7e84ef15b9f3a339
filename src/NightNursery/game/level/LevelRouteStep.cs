using System.Numerics;

namespace TarvoloGame;

/// <summary>
/// One step of the path the autoplay bot takes through a level. A route that plays the level to
/// completion is part of every level file; the bot works it through the player's own controls.
/// </summary>
public sealed record LevelRouteStep(LevelRouteAction Action)
{
    /// <summary>Game seconds a wait for something gives it before the step counts as failed.</summary>
    public const float DefaultWaitLimit = 30f;

    /// <summary>The floor point to walk to, or the point to look at.</summary>
    public Vector3? Point { get; init; }

    /// <summary>The id of the item, drop place or trigger, or the house door, that the step aims at or waits for.</summary>
    public string? Target { get; init; }

    /// <summary>How long to hold or wait; for a wait on something, how long it may take at most.</summary>
    public float Seconds { get; init; }

    /// <summary>The input button a hold keeps down.</summary>
    public string? Button { get; init; }

    public LevelRouteWait Until { get; init; } = LevelRouteWait.Time;

    /// <summary>The objective line a wait waits for.</summary>
    public int Objective { get; init; }

    public Vector3? WalkTo => Action == LevelRouteAction.WalkTo ? Point : null;

    public string? Interact => Action is LevelRouteAction.Interact or LevelRouteAction.Drop ? Target : null;

    /// <summary>The step as a route file writes it, for reports.</summary>
    public override string ToString() => Action switch
    {
        LevelRouteAction.WalkTo => $"walkTo {Format(Point!.Value)}",
        LevelRouteAction.LookAt => "lookAt " + (Target ?? Format(Point!.Value)),
        LevelRouteAction.Interact => "interact " + Target,
        LevelRouteAction.Drop => "drop " + Target,
        LevelRouteAction.Hold => $"hold {Button} {Seconds:0.##} s",
        _ => Until switch
        {
            LevelRouteWait.Time => $"wait {Seconds:0.##} s",
            LevelRouteWait.Objective => $"wait for objective {Objective}",
            LevelRouteWait.Shown => $"wait for {Target} to show",
            _ => "wait for " + Until.ToString().ToLowerInvariant(),
        },
    };

    private static string Format(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{point.X:0.##}, {point.Y:0.##}, {point.Z:0.##}]");
}
