namespace TarvoloGame;

/// <summary>
/// How a level sets up one door of the house: locked or not, open or shut, and which item is its key (picking the
/// key up unlocks it). <see cref="OnAction"/> runs each time the player works the door.
/// </summary>
public sealed record LevelDoor(string Door, bool Unlocked, bool Open, string? Key, IReadOnlyList<LevelAction> OnAction);
