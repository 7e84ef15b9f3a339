namespace TarvoloGame;

/// <summary>A household item of a level; <see cref="OnAction"/> runs when it is picked up or used.</summary>
public sealed record LevelItem(string Id, InteractItems Kind, LevelPlacement Placement, bool Hidden, IReadOnlyList<LevelAction> OnAction);
