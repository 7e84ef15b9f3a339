/*
 * Gives the house's pictures as shared textures that are loaded only when first asked for. Each
 * property reads its own lazy field: the first read runs Load, and later reads return the stored
 * result. That result may be null, which stands for a picture that could not be used, so calling
 * code must be ready for it. No set-up call is needed, but a first read does its file work on the
 * spot.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>
/// The house's surfaces: wood, tiles, wallpapers, fabrics, carpet and concrete, pictures the art tool
/// paints from the sources under art/Textures/House.
/// Each picture is loaded once; a missing or broken file is reported once and its surfaces are drawn in
/// their plain colour, so the house still stands.
/// </summary>
public static class HouseTextures
{
    public const string Folder = "Textures/House";

    /// <summary>
    /// Lazy stores a null result like any other, so a failed picture is neither tried nor logged
    /// again while the program runs. If two threads ask at once, one loads and the other waits for
    /// its result.
    /// </summary>
    private static readonly Lazy<Texture?> ConcretePicture = new(() => Load("concrete"));
    private static readonly Lazy<Texture?> NurseryCarpetPicture = new(() => Load("nursery_carpet"));
    private static readonly Lazy<Texture?> FloorboardsPicture = new(() => Load("floorboards"));
    private static readonly Lazy<Texture?> FurnitureWoodPicture = new(() => Load("furniture_wood"));
    private static readonly Lazy<Texture?> FloorTilesPicture = new(() => Load("floor_tiles"));
    private static readonly Lazy<Texture?> WallTilesPicture = new(() => Load("wall_tiles"));
    private static readonly Lazy<Texture?> HallwayWallpaperPicture = new(() => Load("wallpaper_hallway"));
    private static readonly Lazy<Texture?> NurseryWallpaperPicture = new(() => Load("wallpaper_nursery"));
    private static readonly Lazy<Texture?> LivingRoomWallpaperPicture = new(() => Load("wallpaper_living"));
    private static readonly Lazy<Texture?> UpholsteryPicture = new(() => Load("fabric_upholstery"));
    private static readonly Lazy<Texture?> BeddingPicture = new(() => Load("fabric_bedding"));

    public static Texture? Concrete => ConcretePicture.Value;

    public static Texture? NurseryCarpet => NurseryCarpetPicture.Value;

    public static Texture? Floorboards => FloorboardsPicture.Value;

    public static Texture? FurnitureWood => FurnitureWoodPicture.Value;

    public static Texture? FloorTiles => FloorTilesPicture.Value;

    public static Texture? WallTiles => WallTilesPicture.Value;

    public static Texture? HallwayWallpaper => HallwayWallpaperPicture.Value;

    public static Texture? NurseryWallpaper => NurseryWallpaperPicture.Value;

    public static Texture? LivingRoomWallpaper => LivingRoomWallpaperPicture.Value;

    public static Texture? Upholstery => UpholsteryPicture.Value;

    public static Texture? Bedding => BeddingPicture.Value;

    /// <summary>
    /// Takes the bare file name, so "concrete" becomes "Textures/House/concrete.png". A missing
    /// file and an InvalidDataException both end as null; any other exception passes through, and
    /// the Lazy field then rethrows it on each later read.
    /// </summary>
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
}
