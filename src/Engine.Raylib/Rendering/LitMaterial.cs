using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A surface drawn through the lighting shader: colour, optional texture and emissive colour, all
/// changeable between frames. It draws a mesh alone or many instances of one.
/// </summary>
public sealed unsafe class LitMaterial : IDisposable
{
    private readonly LightingShader _lighting;
    private readonly Texture2D _blank;
    private Material _material;

    /// <summary>Needs an open window.</summary>
    public LitMaterial(LightingShader lighting, Color color)
    {
        _lighting = lighting;
        _material = LoadMaterialDefault();
        _material.Shader = lighting.Program(LightingVariant.Single, textured: false).Shader;
        _blank = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        Color = color;
    }

    public Color Color
    {
        get => _material.Maps[(int)MaterialMapIndex.Albedo].Color;
        set => _material.Maps[(int)MaterialMapIndex.Albedo].Color = value;
    }

    /// <summary>The texture multiplied with the colour; null draws the colour alone. The caller owns the texture.</summary>
    public Texture2D? Texture
    {
        get
        {
            var texture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            return texture.Id == _blank.Id ? null : texture;
        }
        set => _material.Maps[(int)MaterialMapIndex.Albedo].Texture = value ?? _blank;
    }

    /// <summary>Light the surface gives off by itself (linear colour), e.g. a bulb lit only from inside.</summary>
    public Vector3 Emissive { get; set; }

    /// <summary>Whether a texture is drawn; textures may carry alpha, so these stay blended among solid surfaces.</summary>
    public bool IsTextured => _material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id != _blank.Id;

    /// <summary>Draws <paramref name="mesh"/> placed by an engine-space transform, inside the world pass.</summary>
    public void Draw(Mesh mesh, Matrix4x4 engineTransform)
    {
        var program = _lighting.Program(LightingVariant.Single, IsTextured);
        program.SetEmissive(Emissive);
        _material.Shader = program.Shader;
        DrawMesh(mesh, _material, Handedness.ToRaylibLayout(engineTransform));
    }

    /// <summary>
    /// Draws the first <paramref name="count"/> engine-space transforms from <paramref name="instances"/>,
    /// the batch's own buffer, instead of a buffer made and dropped per call.
    /// </summary>
    public void DrawInstanced(Mesh mesh, Matrix4x4[] engineTransforms, int count, InstanceBuffer instances)
    {
        var program = _lighting.Program(LightingVariant.Instanced, IsTextured);
        program.SetEmissive(Emissive);
        var shader = program.Shader;
        Rlgl.EnableShader(shader.Id);
        var color = Color;
        var diffuse = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        SetUniform(shader, ShaderLocationIndex.ColorDiffuse, &diffuse, ShaderUniformDataType.Vec4);
        var normal = Matrix4x4.Identity;
        if (shader.Locs[(int)ShaderLocationIndex.MatrixNormal] != -1)
        {
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixNormal], normal);
        }

        var view = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(view, Rlgl.GetMatrixProjection()));
        var slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id);
        SetUniform(shader, ShaderLocationIndex.MapAlbedo, &slot, ShaderUniformDataType.Int);

        instances.Upload(engineTransforms, count);
        Rlgl.EnableVertexArray(mesh.VaoId);
        instances.Bind(shader.Locs[(int)ShaderLocationIndex.MatrixModel]);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        }

        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
    }

    private static void SetUniform(Shader shader, ShaderLocationIndex index, void* value, ShaderUniformDataType type)
    {
        var location = shader.Locs[(int)index];
        if (location != -1)
        {
            Rlgl.SetUniform(location, value, (int)type, 1);
        }
    }

    public void Dispose()
    {
        // Not UnloadMaterial: that would also unload the shared lighting shader and the caller's texture.
        if (_material.Maps != null)
        {
            MemFree(_material.Maps);
            _material.Maps = null;
        }
    }
}
