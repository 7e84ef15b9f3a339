namespace Engine.Raylib.Rendering;

/// <summary>What a lighting program draws: meshes one by one, instanced meshes, or terrains.</summary>
public enum LightingVariant
{
    Single,
    Instanced,
    Terrain,
}
