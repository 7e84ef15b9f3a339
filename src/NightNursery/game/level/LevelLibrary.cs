namespace TarvoloGame;

/// <summary>
/// The levels of the game: every "*.json" file of the levels folder, in file-name order, so the
/// level index is the file's place in that order and adding a level is adding a file.
/// </summary>
public static class LevelLibrary
{
    public const string FolderName = "Levels";

    /// <summary>The levels folder beside the game's binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", FolderName);

    /// <summary>Every level file of <paramref name="folder"/>, ordered.</summary>
    public static IReadOnlyList<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal).ToList();

    /// <summary>Reads every level; the first broken file stops the load with its <see cref="LevelFileException"/>.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll(string folder) => Files(folder).Select(Load).ToList();

    public static LevelDefinition Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(Path.GetFileName(path), "(file)", "cannot be read: " + e.Message, e);
        }

        return LevelFileReader.Read(Path.GetFileName(path), text);
    }
}
