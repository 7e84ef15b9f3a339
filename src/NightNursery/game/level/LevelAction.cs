namespace TarvoloGame;

/// <summary>
/// One step of a level event. Only the fields its kind uses are set: <see cref="Objective"/> for
/// objective lines, <see cref="Delay"/> for completion, <see cref="Target"/> for doors and objects,
/// <see cref="Sound"/> for sounds.
/// </summary>
public sealed record LevelAction(LevelActionKind Kind, int Objective = 0, float Delay = 0f, string? Target = null, LevelSound Sound = LevelSound.Start);
