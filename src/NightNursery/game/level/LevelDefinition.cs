namespace TarvoloGame;

/// <summary>One level as its file describes it; the gameplay scene turns it into the level's objects.</summary>
public sealed record LevelDefinition
{
    public required string File { get; init; }

    public required LevelPlacement Spawn { get; init; }

    public float TimeAllotted { get; init; } = ConstData.LevelSeconds;

    public required LevelText Title { get; init; }

    /// <summary>The level's main task, shown in the objective dialog.</summary>
    public required LevelText PrimaryObjective { get; init; }

    /// <summary>The objective lines; the first is shown when the level starts.</summary>
    public required IReadOnlyList<LevelText> Objectives { get; init; }

    public LevelCutScene? CutScene { get; init; }

    /// <summary>The level fades its view in from black (the "Fade Image" overlay).</summary>
    public bool FadeIn { get; init; }

    /// <summary>The countdown is hidden until an event shows it.</summary>
    public bool TimerHidden { get; init; }

    public required IReadOnlyList<LevelItem> Items { get; init; }

    public required IReadOnlyList<LevelDropPlace> DropPlaces { get; init; }

    public required IReadOnlyList<LevelTrigger> Triggers { get; init; }

    public required IReadOnlyList<LevelDoor> Doors { get; init; }

    public required IReadOnlyList<LevelRouteStep> Route { get; init; }
}
