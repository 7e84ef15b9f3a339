namespace TarvoloGame;

/// <summary>The level's opening: captions shown in turn over <see cref="Duration"/> seconds, skippable.</summary>
public sealed record LevelCutScene(float Duration, IReadOnlyList<LevelText> Captions, IReadOnlyList<LevelAction> OnEnd);
