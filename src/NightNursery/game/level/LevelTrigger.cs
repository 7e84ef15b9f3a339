using System.Numerics;

namespace TarvoloGame;

/// <summary>A zone of the level that runs its events when something with <see cref="Tag"/> walks in or out; a hidden one waits for an event to show it.</summary>
public sealed record LevelTrigger(string Id, Vector3 Center, Vector3 Size, string Tag, bool Hidden, IReadOnlyList<LevelAction> OnEnter, IReadOnlyList<LevelAction> OnExit);
