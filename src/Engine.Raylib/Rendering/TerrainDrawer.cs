/*
 * Keeps one GPU copy of each terrain drawn and draws it with the lighting shader. Draw walks the
 * terrains, gets each one's mesh, weight texture and material from Upload, sets the per-terrain
 * uniforms and issues the draw. Upload reuses the cached entry while the terrain's Version is
 * unchanged and otherwise replaces it. The cache owns its meshes, weight textures and material map
 * arrays, which Dispose releases; the shader and layer textures are only borrowed.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTerrain = Engine.Rendering.Terrain;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws terrains through the lighting shader's terrain variant: the weight map goes up as a texture
/// (one layer per colour channel) and the layer textures ride in the material's next four map slots.
/// A terrain's mesh and weights are uploaded again only after it was rebuilt.
/// </summary>
internal sealed unsafe class TerrainDrawer : IDisposable
{
    private readonly LightingShader _lighting;
    private readonly GpuCache _gpu;
    private readonly Dictionary<EngineTerrain, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);

    public TerrainDrawer(LightingShader lighting, GpuCache gpu)
    {
        _lighting = lighting;
        _gpu = gpu;
    }

    public void Draw(IReadOnlyList<EngineTerrain> terrains, Core.LayerMask mask)
    {
        for (var terrainIndex = 0; terrainIndex < terrains.Count; terrainIndex++)
        {
            var terrain = terrains[terrainIndex];
            if (terrain.Mesh is null || !mask.Contains(terrain.SceneObject.Layer))
            {
                continue;
            }

            var uploaded = Upload(terrain);
            var program = _lighting.Program(LightingVariant.Terrain, textured: true);
            program.SetEmissive(Vector3.Zero);
            SetShaderValue(program.Shader, program.TerrainSize, new Vector2(terrain.Width, terrain.Length), ShaderUniformDataType.Vec2);
            // Layers the terrain lacks keep a tile size of 2: a single layer of size 5 gives (5,
            // 2, 2, 2). The vector bounds LayerCount at four, as a fifth index would throw.
            var tiles = new Vector4(2f);
            for (var i = 0; i < terrain.LayerCount; i++)
            {
                tiles[i] = terrain.Layers[i].TileSize;
            }

            SetShaderValue(program.Shader, program.LayerTiles, tiles, ShaderUniformDataType.Vec4);
            // A struct copy, so setting the shader leaves the cached material alone, though both
            // point at the same map array.
            var material = uploaded.Material;
            material.Shader = program.Shader;
            DrawMesh(uploaded.Mesh, material, Handedness.ToRaylibLayout(terrain.Transform.LocalToWorld));
        }
    }

    public void Dispose()
    {
        foreach (var uploaded in _uploaded.Values)
        {
            uploaded.Release();
        }

        _uploaded.Clear();
    }

    private Uploaded Upload(EngineTerrain terrain)
    {
        // Tile sizes are read on each draw, but weights and layer textures are picked up only
        // below, so a change to them shows once Version differs.
        if (_uploaded.TryGetValue(terrain, out var current) && current.Version == terrain.Version)
        {
            return current;
        }

        current?.Release();
        var material = LoadMaterialDefault();
                material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        var weights = WeightTexture(terrain);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = weights;
        for (var i = 0; i < LightingProgram.TerrainLayers.Length; i++)
        {
            // A terrain with fewer layers repeats its last one: with two, slots 0 to 3 take layers
            // 0, 1, 1, 1. At least one layer is needed, since a count of 0 would index -1.
            var layer = terrain.Layers[Math.Min(i, terrain.LayerCount - 1)];
            if (_gpu.Texture(layer.Texture) is { } texture)
            {
                material.Maps[(int)LightingProgram.TerrainLayers[i]].Texture = texture;
            }
        }

        var uploaded = new Uploaded(terrain.Version, MeshUpload.Upload(terrain.Mesh!), weights, material);
        _uploaded[terrain] = uploaded;
        return uploaded;
    }

    /// <summary>One texel per weight-map cell, each layer's weight in one channel, rows in the map's Z order.</summary>
    private static Texture2D WeightTexture(EngineTerrain terrain)
    {
        var width = terrain.WeightMapWidth;
        var height = terrain.WeightMapHeight;
        var image = GenImageColor(width, height, Color.Blank);
        var pixels = new Span<byte>(image.Data, width * height * 4);
        Span<float> cell = stackalloc float[EngineTerrain.MaxLayers];
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                cell.Clear();
                // Only the first LayerCount entries are handed over; the rest stay 0, and so do
                // their channels.
                terrain.GetWeights(x, z, cell[..terrain.LayerCount]);
                // Four bytes per texel, row by row: at width 64, x 3 and z 2 start at byte (2 * 64
                // + 3) * 4 = 524.
                var texel = pixels.Slice(((z * width) + x) * 4, 4);
                for (var i = 0; i < 4; i++)
                {
                    texel[i] = (byte)Math.Round(Math.Clamp(cell[i], 0f, 1f) * 255f);
                }
            }
        }

        var texture = LoadTextureFromImage(image);
        // The pixels span points into the image's own memory, so it must not be touched after
        // this.
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private sealed class Uploaded(int version, Mesh mesh, Texture2D weights, Raylib_cs.Material material)
    {
        public int Version { get; } = version;

        public Mesh Mesh { get; } = mesh;

        public Raylib_cs.Material Material { get; } = material;

        public void Release()
        {
            UnloadMesh(Mesh);
            UnloadTexture(weights);

            // Not UnloadMaterial: the shader and the layer textures are shared.
            MemFree(Material.Maps);
        }
    }
}
