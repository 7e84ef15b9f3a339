using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

namespace Framework.Resources;

/// <summary>
/// The engine's file assets that loads can ask for: sound clips, textures, sprites and fonts. Each is
/// checked as it is loaded, so a wrong or damaged file reaches the caller's failure callback instead of
/// turning up later as a blank picture or a missing font.
/// </summary>
internal static class EngineAssetTypes
{
    public static void Register(ResourceManager resources, IContentSource source)
    {
        resources.RegisterAssetType(typeof(AudioClip), static (_, entry, _) => AudioClip.Load(entry));
        resources.RegisterAssetType(typeof(Texture), static (_, entry, _) => Texture.FromFile(entry));
        resources.RegisterAssetType(typeof(Sprite), (_, entry, _) => WholeTexture(source, entry));
        resources.RegisterAssetType(typeof(FontReference), (_, entry, bytes) => Font(source, entry, bytes));
    }

    // The renderer looks sprite textures and fonts up by their path inside the content folder, so that
    // path, not the file's full path, is what the asset carries.
    private static Sprite WholeTexture(IContentSource source, string entry)
    {
        var texture = Texture.FromFile(entry);
        return new Sprite(source.ContentPathOf(entry), new Vector2(texture.Width, texture.Height));
    }

    private static FontReference Font(IContentSource source, string entry, byte[] bytes)
    {
        FontFileHeader.Check(bytes);
        return new FontReference(source.ContentPathOf(entry));
    }
}
