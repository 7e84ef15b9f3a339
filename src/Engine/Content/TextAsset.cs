namespace Engine.Content;

/// <summary>A text file of the build, as a scene hands it to a component: its name and its whole text.</summary>
public sealed record TextAsset(string Name, string Text)
{
    /// <summary>Reads a UTF-8 text file; the asset is named after the file without its extension.</summary>
    public static TextAsset FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
}
