/*
 * Carries the parsed flags from SimulateCommandLine.Parse to SimulateCommand.Run; a null member
 * means its flag was not given.
 */
namespace NightNursery.Desktop;

/// <summary>What the simulator was asked to do.</summary>
public sealed record SimulateArguments
{
    public string Document { get; init; } = string.Empty;

    public double Hours { get; init; } = 1;

    public bool White { get; init; }

    public int? Seed { get; init; }

    public string? Player { get; init; }

    public string? Timeline { get; init; }

    public string? Plot { get; init; }
}
