namespace TarvoloGame;

/// <summary>What a simulation produced: its timeline, in the order things happened.</summary>
public sealed record SimulationResult(IReadOnlyList<TimelineEntry> Timeline, double Hours, bool White);
