/*
 * Locates the repository by climbing from the test binaries to the folder that holds the solution,
 * and derives the source, content and font paths from it.
 */
namespace NightNursery.Tests.Fonts;

/// <summary>Finds the checked-out sources from the test binaries, which sit a few folders below them.</summary>
internal static class RepositoryFolders
{
    /// <summary>
    /// Found once, when the type is first used; a failed search therefore surfaces inside a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string GameSources => Path.Combine(Root, "src", "NightNursery");

    public static string GameContent => Path.Combine(GameSources, "content");

    public static string MainFont => Path.Combine(GameContent, "Fonts", "FontMain-CN.ttf");

    private static string FindRoot()
    {
        // Parent is null above the drive's root, which ends the climb.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "NightNursery.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no NightNursery.sln above {AppContext.BaseDirectory}: run the tests from the repository");
    }
}
