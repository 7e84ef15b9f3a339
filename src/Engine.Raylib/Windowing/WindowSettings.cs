namespace Engine.Raylib.Windowing;

/// <summary>How the game window opens. The defaults are the game's; tests hide the window and drop vsync.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Night Nursery";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    public bool VerticalSync { get; init; } = true;

    /// <summary>Renders without showing the window (screenshots, tests).</summary>
    public bool Hidden { get; init; }

    /// <summary>Where the player left the window last time (its size wins over Width and Height); null opens it centred.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>A PNG for the title bar and task bar; none when null or missing.</summary>
    public string? IconPath { get; init; }
}
