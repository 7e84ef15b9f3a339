/*
 * Builds the house's material set and checks that each listed material carries a texture whose
 * name, file on disk and 256 by 256 size fit the picture it is paired with. A surface is covered
 * only once it has a row in the table.
 */
using Engine.Rendering;
using TarvoloGame;

namespace NightNursery.Tests.Game.House;

/// <summary>The pictures the art tool paints for the house reach the materials that wear them.</summary>
public sealed class HouseTexturesTests
{
    [Fact]
    public void Every_painted_surface_of_the_house_wears_its_picture_from_the_content_folder()
    {
        var m = new HouseMaterials();
        var worn = new (Material Material, string Picture)[]
        {
            (m.Boards, "floorboards"), (m.Wood, "furniture_wood"), (m.Tiles, "floor_tiles"), (m.WallTiles, "wall_tiles"),
            (m.Wallpaper, "wallpaper_hallway"), (m.NurseryWallpaper, "wallpaper_nursery"), (m.LivingRoomWallpaper, "wallpaper_living"),
            (m.Fabric, "fabric_upholstery"), (m.Blanket, "fabric_bedding"), (m.NurseryCarpet, "nursery_carpet"), (m.Concrete, "concrete"),
        };

        Assert.All(worn, w =>
        {
            // IsType returns the texture only for exactly that type, so a material with no picture
            // stops here, before its name and path are read.
            var texture = Assert.IsType<Texture>(w.Material.Texture);
            Assert.Equal(w.Picture, texture.Name);
            Assert.True(File.Exists(texture.FilePath), $"{texture.FilePath} is missing");
            Assert.Equal((256, 256), (texture.Width, texture.Height));
        });
    }
}
