using System.Numerics;
using Engine.Rendering;
using Kivra;

namespace TarvoloGame;

/// <summary>The house's own surfaces beyond the lab's: glazed tiles for the wet rooms and a bare concrete floor.</summary>
public static class HouseTextures
{
    private static readonly Lazy<Texture> TileTexture = new(() => LabTextures.Paint("Tiles", TileColour));
    private static readonly Lazy<Texture> ConcreteTexture = new(() => LabTextures.Paint("Concrete", ConcreteColour));

    public static Texture Tiles => TileTexture.Value;

    public static Texture Concrete => ConcreteTexture.Value;

    /// <summary>Four by four cream tiles, each a little off in shade, with grey grout.</summary>
    private static Vector3 TileColour(float u, float v)
    {
        var (cellU, cellV) = (u * 4f % 1f, v * 4f % 1f);
        if (cellU < 0.04f || cellV < 0.04f)
        {
            return new Vector3(0.42f, 0.42f, 0.40f);
        }

        var tile = ((int)(u * 4f) * 7) + ((int)(v * 4f) * 3);
        var shade = 0.9f + (0.06f * MathF.Sin(tile * 1.7f)) + (0.04f * LabTextures.Tiling(u, v, 12f));
        return new Vector3(0.86f, 0.84f, 0.78f) * shade;
    }

    private static Vector3 ConcreteColour(float u, float v)
    {
        var speck = LabTextures.Tiling(u, v, 32f);
        var cloud = LabTextures.Tiling(u, v, 5f);
        return new Vector3(0.42f, 0.41f, 0.40f) * (0.85f + (0.15f * cloud) + (0.08f * speck));
    }
}
