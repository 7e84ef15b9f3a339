namespace NightNursery.Desktop.Soak;

/// <summary>What a soak was asked for; a game process the driver starts also gets where it begins and its server.</summary>
public sealed record SoakArguments
{
    public double Hours { get; init; }

    public int Seed { get; init; }

    /// <summary>Where the game keeps its data; a fresh folder under the temporary folder when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>This process is one of the game processes the driver runs.</summary>
    public bool Child { get; init; }

    /// <summary>The driver's switch server stand-in (game processes only).</summary>
    public string? SwitchServer { get; init; }

    /// <summary>Game seconds of the soak already played when this game process starts (game processes only).</summary>
    public double From { get; init; }

    /// <summary>The level the game process picks first (game processes only).</summary>
    public int FirstLevel { get; init; }

    public double Seconds => Hours * 3600;
}
