using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Bakes many placed meshes of one material into a few large ones: every draw call costs the same
/// whatever its size, so a room of static furniture becomes one or two calls. Pieces are baked in
/// engine space with their tint in the vertex colours; a chunk closes before it would pass 65,536
/// vertices, the most 16-bit indices can reach.
/// </summary>
public sealed class MeshMerger
{
    public const int MaxVerticesPerChunk = ushort.MaxValue + 1;

    private readonly List<MeshChunk> _chunks = [];
    private readonly List<float> _vertices = [];
    private readonly List<float> _normals = [];
    private readonly List<float> _texCoords = [];
    private readonly List<byte> _colors = [];
    private readonly List<ushort> _indices = [];
    private int _vertexCount;

    /// <summary>Adds one mesh placed by an engine-space transform, tinted through its vertex colours.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 transform, Color tint)
    {
        if (mesh.VertexCount > MaxVerticesPerChunk)
        {
            throw new ArgumentException($"mesh {mesh.Name} has {mesh.VertexCount} vertices and cannot be merged: build it in parts under {MaxVerticesPerChunk}", nameof(mesh));
        }

        if (_vertexCount + mesh.VertexCount > MaxVerticesPerChunk)
        {
            CloseChunk();
        }

        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var texCoords = mesh.TexCoords;
        var normalTransform = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], transform);
            var n = Vector3.TransformNormal(normals[i], normalTransform);
            n = n == Vector3.Zero ? n : Vector3.Normalize(n);
            _vertices.AddRange([p.X, p.Y, p.Z]);
            _normals.AddRange([n.X, n.Y, n.Z]);
            _texCoords.AddRange([texCoords[i].X, texCoords[i].Y]);
            _colors.AddRange([tint.R, tint.G, tint.B, tint.A]);
        }

        // A mirroring transform turns every triangle inside out; swapping two corners turns it back.
        var triangles = mesh.Triangles;
        var mirrored = transform.GetDeterminant() < 0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            _indices.Add((ushort)(_vertexCount + triangles[t]));
            _indices.Add((ushort)(_vertexCount + triangles[mirrored ? t + 2 : t + 1]));
            _indices.Add((ushort)(_vertexCount + triangles[mirrored ? t + 1 : t + 2]));
        }

        _vertexCount += positions.Length;
    }

    /// <summary>The merged chunks; the merger starts empty again afterwards.</summary>
    public IReadOnlyList<MeshChunk> Finish()
    {
        CloseChunk();
        var chunks = _chunks.ToArray();
        _chunks.Clear();
        return chunks;
    }

    private void CloseChunk()
    {
        if (_vertexCount == 0)
        {
            return;
        }

        _chunks.Add(new MeshChunk([.. _vertices], [.. _normals], [.. _texCoords], [.. _colors], [.. _indices]));
        _vertices.Clear();
        _normals.Clear();
        _texCoords.Clear();
        _colors.Clear();
        _indices.Clear();
        _vertexCount = 0;
    }
}
