namespace Vexo.Tools;

/// <summary>
/// The facts about the running application the toolkit depends on, gathered in one place so that the
/// host sets them once at start-up: whether the game is playing, whether it runs as in the editor,
/// and where data and shipped resources live.
/// </summary>
public static class ToolkitApplication
{
    public static bool IsPlaying { get; set; } = true;

    public static bool IsEditor { get; set; }

    /// <summary>The folder that survives updates and restarts, where the player's data is kept.</summary>
    public static string PersistentDataPath { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "NightNursery");

    /// <summary>The project's own data folder, used instead of the player's while running as in the editor.</summary>
    public static string ProjectDataPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder the build's data assets are shipped in.</summary>
    public static string ResourcesPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "Resources");
}
