/*
 * Holds the shared palette that the house builders draw on. GameplayScene makes one instance and
 * hands it to the shell, doors, furniture, lamps and items in turn. Each property is filled once
 * at construction and returns the same Material after that, so changing one at run time changes
 * every piece that uses it. Code that needs its own variant has to make a new Material, as
 * HouseLamps does for bulbs and unlit shades.
 */
using System.Numerics;
using Engine.Rendering;
using Kivra;

namespace TarvoloGame;

/// <summary>The house's materials, made once per build so a lamp switched in one run stays switched only there.</summary>
public sealed class HouseMaterials
{
    public Material Boards { get; } = new("Floorboards") { Texture = HouseTextures.Floorboards };

    public Material Tiles { get; } = new("Tiles") { Texture = HouseTextures.FloorTiles };

    public Material WallTiles { get; } = new("Wall tiles") { Texture = HouseTextures.WallTiles };

    /// <summary>The rugs and the hallway's runner.</summary>
    public Material Carpet { get; } = new("Carpet") { Texture = LabTextures.Carpet, Color = new Vector4(0.8f, 0.75f, 0.9f, 1f) };

    /// <summary>
    /// This is the fitted floor that FloorOf returns for HouseFloor.Carpet; the Carpet material
    /// above is for loose rugs. Teddy reuses the same texture.
    /// </summary>
    public Material NurseryCarpet { get; } = new("Nursery carpet") { Texture = HouseTextures.NurseryCarpet };

    public Material Concrete { get; } = new("Concrete") { Texture = HouseTextures.Concrete };

    public Material Wallpaper { get; } = new("Wallpaper") { Texture = HouseTextures.HallwayWallpaper };

    public Material NurseryWallpaper { get; } = new("Nursery wallpaper") { Texture = HouseTextures.NurseryWallpaper };

    public Material LivingRoomWallpaper { get; } = new("Living room wallpaper") { Texture = HouseTextures.LivingRoomWallpaper };

    public Material Ceiling { get; } = new("Ceiling") { Texture = LabTextures.Ceiling };

    /// <summary>
    /// Reaches well beyond the door frames: the crib, the door panels and the lamp cords use it
    /// too.
    /// </summary>
    public Material Trim { get; } = new("Trim") { Texture = LabTextures.PaintedWood };

    /// <summary>
    /// Shares its texture with Trim and differs by colour alone, which is what sets the leaf apart
    /// from its raised panels.
    /// </summary>
    public Material Door { get; } = new("Door") { Texture = LabTextures.PaintedWood, Color = new Vector4(0.85f, 0.8f, 0.72f, 1f) };

    public Material Wood { get; } = new("Furniture") { Texture = HouseTextures.FurnitureWood };

    public Material Fabric { get; } = new("Upholstery") { Texture = HouseTextures.Upholstery };

    public Material Blanket { get; } = new("Blanket") { Texture = HouseTextures.Bedding };

    /// <summary>
    /// Has no texture, only a colour. It covers the bathroom fittings, and also the fridge, the
    /// counter top, the changing mat and the table lamp's base.
    /// </summary>
    public Material Porcelain { get; } = new("Porcelain") { Color = new Vector4(0.92f, 0.93f, 0.95f, 1f) };

    public Material Steel { get; } = new("Steel") { Color = new Vector4(0.62f, 0.64f, 0.68f, 1f) };

    public Material Cardboard { get; } = new("Cardboard") { Color = new Vector4(0.62f, 0.48f, 0.32f, 1f) };

    /// <summary>
    /// Lit lamps use this very instance. Unlit ones get a new material with 4% of the glow, so the
    /// red part 0.35 becomes 0.014.
    /// </summary>
    public Material Shade { get; } = new("Lampshade") { Color = new Vector4(0.95f, 0.86f, 0.68f, 1f), Emissive = new Vector3(0.35f, 0.26f, 0.14f) };

    /// <summary>
    /// Serves as a template: each lamp copies its colour and glow into a material of its own, and
    /// an unlit bulb keeps 5% of the glow.
    /// </summary>
    public Material Bulb { get; } = new("Bulb") { Color = new Vector4(1f, 0.95f, 0.85f, 1f), Emissive = new Vector3(1f, 0.78f, 0.5f) };

    /// <summary>
    /// Also stands in for the bathtub water and the television screen, so a brighter window glow
    /// brightens those as well.
    /// </summary>
    public Material Moon { get; } = new("Window") { Color = new Vector4(0.1f, 0.13f, 0.24f, 1f), Emissive = new Vector3(0.09f, 0.12f, 0.24f) };

    public Material Curtain { get; } = new("Curtain") { Texture = HouseTextures.Upholstery, Color = new Vector4(0.75f, 0.85f, 1f, 1f) };

    /// <summary>
    /// Used for the bathroom and hallway mirrors too. Its alpha is 1, and the slight glow keeps it
    /// from going fully black in a dark room.
    /// </summary>
    public Material Glass { get; } = new("Bottle glass") { Color = new Vector4(0.85f, 0.92f, 0.98f, 1f), Emissive = new Vector3(0.05f, 0.06f, 0.07f) };

    public Material Milk { get; } = new("Milk") { Color = new Vector4(0.98f, 0.97f, 0.92f, 1f) };

    public Material Toy { get; } = new("Toy") { Color = new Vector4(0.95f, 0.72f, 0.25f, 1f), Emissive = new Vector3(0.1f, 0.06f, 0.01f) };

    public Material Teddy { get; } = new("Teddy") { Texture = HouseTextures.NurseryCarpet, Color = new Vector4(1f, 0.75f, 0.45f, 1f) };

    public Material CatFur { get; } = new("Cat fur") { Color = new Vector4(0.55f, 0.5f, 0.47f, 1f), Emissive = new Vector3(0.02f, 0.018f, 0.016f) };

    public Material Brass { get; } = new("Brass") { Color = new Vector4(0.85f, 0.7f, 0.3f, 1f), Emissive = new Vector3(0.08f, 0.06f, 0.02f) };

    public Material BookCover { get; } = new("Book cover") { Color = new Vector4(0.2f, 0.38f, 0.3f, 1f), Emissive = new Vector3(0.01f, 0.02f, 0.015f) };

    public Material Paper { get; } = new("Paper") { Color = new Vector4(0.93f, 0.9f, 0.8f, 1f) };

    public Material Chocolate { get; } = new("Chocolate") { Color = new Vector4(0.36f, 0.2f, 0.12f, 1f), Emissive = new Vector3(0.03f, 0.015f, 0.008f) };

    public Material Cherry { get; } = new("Cherry") { Color = new Vector4(0.78f, 0.1f, 0.12f, 1f), Emissive = new Vector3(0.08f, 0.01f, 0.01f) };

    /// <summary>
    /// The furniture wood texture under a darker colour, so a new furniture texture changes this as
    /// well.
    /// </summary>
    public Material Bark { get; } = new("Bark") { Texture = HouseTextures.FurnitureWood, Color = new Vector4(0.7f, 0.6f, 0.5f, 1f) };

    public Material NappyTab { get; } = new("Nappy tab") { Color = new Vector4(0.55f, 0.75f, 0.92f, 1f) };

    public Material Skin { get; } = new("Skin") { Color = new Vector4(0.88f, 0.68f, 0.56f, 1f), Emissive = new Vector3(0.05f, 0.03f, 0.02f) };

    public Material Sleeve { get; } = new("Sleeve") { Texture = HouseTextures.Upholstery, Color = new Vector4(0.7f, 0.85f, 1f, 1f) };

    /// <summary>
    /// Turns a room's floor kind into its material: the nursery's Carpet gives NurseryCarpet, the
    /// kitchen's Tiles gives Tiles. Boards has no case of its own and falls to the default, and so
    /// does any value not listed; a new HouseFloor member would show floorboards without an error
    /// until it gets a case here.
    /// </summary>
    public Material FloorOf(HouseFloor floor) => floor switch
    {
        HouseFloor.Tiles => Tiles,
        HouseFloor.Carpet => NurseryCarpet,
        HouseFloor.Concrete => Concrete,
        _ => Boards,
    };
}
