using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// The house's surfaces. Wood, tiles, wallpapers and fabrics are pictures the art tool paints from
/// the sources under art/Textures/House; only the storeroom's bare concrete is still painted here.
/// Each picture is loaded once; a missing or broken file is reported once and its surfaces are drawn in
/// their plain colour, so the house still stands.
/// </summary>
public static class HouseTextures
{
    public const string Folder = "Textures/House";

    private static readonly Lazy<Texture> ConcreteTexture = new(() => LabTextures.Paint("Concrete", ConcreteColour));
    private static readonly Lazy<Texture?> FloorboardsPicture = new(() => Load("floorboards"));
    private static readonly Lazy<Texture?> FurnitureWoodPicture = new(() => Load("furniture_wood"));
    private static readonly Lazy<Texture?> FloorTilesPicture = new(() => Load("floor_tiles"));
    private static readonly Lazy<Texture?> WallTilesPicture = new(() => Load("wall_tiles"));
    private static readonly Lazy<Texture?> HallwayWallpaperPicture = new(() => Load("wallpaper_hallway"));
    private static readonly Lazy<Texture?> NurseryWallpaperPicture = new(() => Load("wallpaper_nursery"));
    private static readonly Lazy<Texture?> LivingRoomWallpaperPicture = new(() => Load("wallpaper_living"));
    private static readonly Lazy<Texture?> UpholsteryPicture = new(() => Load("fabric_upholstery"));
    private static readonly Lazy<Texture?> BeddingPicture = new(() => Load("fabric_bedding"));

    public static Texture Concrete => ConcreteTexture.Value;

    public static Texture? Floorboards => FloorboardsPicture.Value;

    public static Texture? FurnitureWood => FurnitureWoodPicture.Value;

    public static Texture? FloorTiles => FloorTilesPicture.Value;

    public static Texture? WallTiles => WallTilesPicture.Value;

    public static Texture? HallwayWallpaper => HallwayWallpaperPicture.Value;

    public static Texture? NurseryWallpaper => NurseryWallpaperPicture.Value;

    public static Texture? LivingRoomWallpaper => LivingRoomWallpaperPicture.Value;

    public static Texture? Upholstery => UpholsteryPicture.Value;

    public static Texture? Bedding => BeddingPicture.Value;

    private static Texture? Load(string name)
    {
        var assetPath = $"{Folder}/{name}.png";
        var content = ContentFolder.NextToApplication();
        if (content.Resolve(assetPath) is not { } file)
        {
            Log.Error($"house texture {assetPath} is missing from {content.Root}; those surfaces are drawn in plain colour");
            return null;
        }

        try
        {
            return Texture.FromFile(file);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"house texture {assetPath} cannot be read ({e.Message}); those surfaces are drawn in plain colour");
            return null;
        }
    }

    private static Vector3 ConcreteColour(float u, float v)
    {
        var speck = LabTextures.Tiling(u, v, 32f);
        var cloud = LabTextures.Tiling(u, v, 5f);
        return new Vector3(0.42f, 0.41f, 0.40f) * (0.85f + (0.15f * cloud) + (0.08f * speck));
    }
}
