using Engine.Platform;

namespace Vexo.Tools;

/// <summary>
/// The facts about the running application the toolkit depends on, gathered in one place: whether
/// the game is playing, whether it runs as in the editor, and where data and shipped resources live.
/// The engine answers what it knows; the rest the host may set once at start-up.
/// </summary>
public static class ToolkitApplication
{
    /// <summary>False while the toolkit's helpers are driven by editing tools rather than by the running game.</summary>
    public static bool IsPlaying { get; set; } = true;

    public static bool IsEditor => App.IsEditor;

    /// <summary>The folder that survives updates and restarts, where the player's data is kept: the engine's data folder.</summary>
    public static string PersistentDataPath => App.DataFolder;

    /// <summary>The project's own data folder, used instead of the player's while running as in the editor.</summary>
    public static string ProjectDataPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder the build's data assets are shipped in.</summary>
    public static string ResourcesPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "Resources");
}
