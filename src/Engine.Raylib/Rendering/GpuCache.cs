/*
 * Maps engine objects to their GPU copies in three dictionaries keyed by reference, so two
 * separate objects with equal contents get separate copies. A lookup creates the copy on a miss;
 * asking for a material also resolves its texture through the texture cache. Meshes and textures
 * are uploaded once, while a material's settings are copied again at each request. Dispose
 * releases the copies, so it has to run while the graphics context still exists.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using Material = Engine.Rendering.Material;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, materials and textures, made on first use and kept until the
/// renderer closes. A texture that fails to load is reported once and drawn as plain colour.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private readonly LightingShader _lighting;
    private readonly Dictionary<EngineMesh, Raylib_cs.Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, LitMaterial> _materials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D?> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Material _plain = new("Plain");

    public GpuCache(LightingShader lighting) => _lighting = lighting;

    /// <summary>The GPU copy of an empty mesh is null: there is nothing to draw.</summary>
    public Raylib_cs.Mesh? Mesh(EngineMesh mesh)
    {
        // Tested before the cache and not remembered, so a mesh that is empty now and filled later
        // is still uploaded when next asked for.
        if (mesh.VertexCount == 0)
        {
            return null;
        }

        if (!_meshes.TryGetValue(mesh, out var uploaded))
        {
            uploaded = MeshUpload.Upload(mesh);
            _meshes.Add(mesh, uploaded);
        }

        return uploaded;
    }

    /// <summary>The drawable form of <paramref name="material"/> (null: plain white), brought up to date with it.</summary>
    public LitMaterial Material(Material? material)
    {
        material ??= _plain;
        if (!_materials.TryGetValue(material, out var lit))
        {
            lit = new LitMaterial(_lighting, Color.White);
            _materials.Add(material, lit);
        }

        // Copied on cache hits too, which is how a changed colour or texture reaches a LitMaterial
        // made earlier.
        lit.Color = RaylibColors.ToColor(material.Color);
        lit.Emissive = material.Emissive;
        lit.Texture = material.Texture is null ? null : Texture(material.Texture);
        return lit;
    }

    public Texture2D? Texture(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var loaded))
        {
            return loaded;
        }

        loaded = Load(texture);
        // A failed load is stored as null as well, so later requests return at the lookup instead
        // of loading and logging again.
        _textures.Add(texture, loaded);
        return loaded;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            UnloadMesh(mesh);
        }

        // Disposing a LitMaterial leaves its texture alone, so the textures are unloaded
        // separately below.
        foreach (var material in _materials.Values)
        {
            material.Dispose();
        }

        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                UnloadTexture(t);
            }
        }

        _meshes.Clear();
        _materials.Clear();
        _textures.Clear();
    }

    private static Texture2D? Load(EngineTexture texture)
    {
        Texture2D loaded;
        if (texture.FilePath is { } path)
        {
            loaded = LoadTexture(path);
        }
        else
        {
            // The generated image has four bytes per pixel, so 2 by 2 takes 16; its buffer is
            // overwritten with the texture's pixels, then freed once they are on the GPU.
            var image = GenImageColor(texture.Width, texture.Height, Color.Blank);
            texture.Pixels.CopyTo(new Span<byte>(image.Data, texture.Pixels.Length));
            loaded = LoadTextureFromImage(image);
            UnloadImage(image);
        }

        if (loaded.Id == 0)
        {
            Log.Error($"texture {texture} could not be loaded ({texture.FilePath ?? "pixels"}); its surfaces are drawn in plain colour");
            return null;
        }

        SetTextureFilter(loaded, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return loaded;
    }
}
