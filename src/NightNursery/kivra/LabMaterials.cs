using System.Numerics;
using Engine.Rendering;

namespace Kivra;

/// <summary>The lab's materials, made once per build of the scene so a lamp switched in one run stays switched only there.</summary>
public sealed class LabMaterials
{
    public Material Floor { get; } = new("Floorboards") { Texture = LabTextures.Floorboards };

    public Material Wallpaper { get; } = new("Wallpaper") { Texture = LabTextures.Wallpaper };

    public Material Ceiling { get; } = new("Ceiling") { Texture = LabTextures.Ceiling };

    public Material Rug { get; } = new("Rug") { Texture = LabTextures.Carpet };

    public Material Trim { get; } = new("Trim") { Texture = LabTextures.PaintedWood };

    public Material Wood { get; } = new("Furniture") { Texture = LabTextures.Floorboards, Color = new Vector4(0.75f, 0.62f, 0.55f, 1f) };

    public Material Fabric { get; } = new("Blanket") { Color = new Vector4(0.36f, 0.46f, 0.68f, 1f) };

    public Material Toy { get; } = new("Toy") { Color = new Vector4(0.95f, 0.72f, 0.25f, 1f), Emissive = new Vector3(0.1f, 0.06f, 0.01f) };

    public Material Shade { get; } = new("Lampshade") { Color = new Vector4(0.95f, 0.86f, 0.68f, 1f), Emissive = new Vector3(0.35f, 0.26f, 0.14f) };

    public Material Bulb { get; } = new("Bulb") { Color = new Vector4(1f, 0.95f, 0.85f, 1f), Emissive = new Vector3(1f, 0.78f, 0.5f) };

    public Material Moon { get; } = new("Window") { Color = new Vector4(0.1f, 0.13f, 0.24f, 1f), Emissive = new Vector3(0.09f, 0.12f, 0.24f) };

    public Material Curtain { get; } = new("Curtain") { Texture = LabTextures.Carpet, Color = new Vector4(0.55f, 0.6f, 0.85f, 1f) };

    /// <summary>What a looked-at item wears: its toy colour lifted toward a warm glow.</summary>
    public Material Highlight { get; } = new("Highlight") { Color = new Vector4(1f, 0.85f, 0.45f, 1f), Emissive = new Vector3(0.45f, 0.32f, 0.1f) };
}
