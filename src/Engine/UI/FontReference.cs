namespace Engine.UI;

/// <summary>A font named by its asset path; the font source turns it into metrics, the renderer into glyphs.</summary>
public sealed record FontReference
{
    public FontReference(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    public string Path { get; }
}
