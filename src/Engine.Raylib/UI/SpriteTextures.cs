using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>The textures behind sprites, by asset path; one that cannot be loaded is reported once and drawn as plain colour.</summary>
internal sealed class SpriteTextures(ContentFolder content) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The texture, or null to draw the image in its colour alone.</summary>
    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out var texture))
        {
            return texture;
        }

        texture = Load(path);
        _textures.Add(path, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                UnloadTexture(t);
            }
        }

        _textures.Clear();
    }

    private Texture2D? Load(string path)
    {
        var file = content.Resolve(path);
        var texture = file is null ? default : LoadTexture(file);
        if (texture.Id == 0)
        {
            Log.Error($"sprite texture {path} could not be loaded from {content.Root}; its images are drawn in plain colour");
            return null;
        }

        SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeating would blend each edge with the opposite one.
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
