/*
 * Finds the repository root by climbing from the working folder, not from the program's own
 * location, until a folder holds the solution file, and throws once no parent is left.
 */
namespace NightNursery.Tools.Art;

internal static class Repository
{
    /// <summary>The folder holding NightNursery.sln, found upwards from the working folder.</summary>
    public static string Root()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "NightNursery.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("Run this from inside the repository (no NightNursery.sln found above the working folder).");
    }
}
