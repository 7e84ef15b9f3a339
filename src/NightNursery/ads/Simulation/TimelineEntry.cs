using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// One line of a simulation's timeline: a platform call (<see cref="Call"/> set) or a player event
/// (<see cref="Event"/> set). <see cref="Time"/> is scaled game seconds, <see cref="Real"/> real seconds.
/// </summary>
public sealed record TimelineEntry
{
    public double Time { get; init; }

    public double Real { get; init; }

    public string? Machine { get; init; }

    public string? Call { get; init; }

    public StrategyType Strategy { get; init; }

    public StrategyAdType? Ad { get; init; }

    public StrategySubAdType? Sub { get; init; }

    public bool? Clickable { get; init; }

    public bool? Limit { get; init; }

    public bool? Force { get; init; }

    public string? Label { get; init; }

    public string? Event { get; init; }

    public string? Value { get; init; }

    /// <summary>A request to put an ad on screen, which is what the summary and the picture count.</summary>
    public bool IsShow => Call is not null && Call.StartsWith("Show", StringComparison.Ordinal);
}
