namespace TarvoloGame;

/// <summary>A place a held item is put down; once filled it shows <see cref="Shows"/> and cannot be used again.</summary>
public sealed record LevelDropPlace(string Id, InteractItems Shows, LevelPlacement Placement, bool Hidden, IReadOnlyList<LevelAction> OnAction);
