namespace Framework.Resources;

/// <summary>Where the bytes of file assets come from.</summary>
public interface IContentSource
{
    /// <summary>Finds the entry an asset name stands for; on failure <paramref name="error"/> says why.</summary>
    bool TryResolve(string assetName, string? variant, out string entry, out string error);

    Task<byte[]> ReadAllBytesAsync(string entry, CancellationToken cancellationToken);

    /// <summary>
    /// The entry as a path inside the content folder with forward slashes ("UI/UISprites/logo.png"),
    /// the form in which the renderer finds the files behind sprites and fonts.
    /// </summary>
    string ContentPathOf(string entry);
}
