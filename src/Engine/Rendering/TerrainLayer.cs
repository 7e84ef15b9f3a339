namespace Engine.Rendering;

/// <summary>One ground texture of a terrain, repeated every <see cref="TileSize"/> metres.</summary>
public sealed class TerrainLayer
{
    public TerrainLayer(string name, Texture texture, float tileSize = 2f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
        TileSize = tileSize > 0f ? tileSize : 2f;
    }

    /// <summary>The layer's texture name, which footstep surfaces and tools match by.</summary>
    public string Name { get; }

    public Texture Texture { get; }

    public float TileSize { get; }

    public override string ToString() => Name;
}
