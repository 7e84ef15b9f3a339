namespace Engine.Raylib.Rendering;

/// <summary>
/// Merged geometry in raylib's array layout (xyz, xyz, uv, rgba bytes, 16-bit indices), small enough
/// for 16-bit indices.
/// </summary>
public sealed class MeshChunk(float[] vertices, float[] normals, float[] texCoords, byte[] colors, ushort[] indices)
{
    public float[] Vertices { get; } = vertices;

    public float[] Normals { get; } = normals;

    public float[] TexCoords { get; } = texCoords;

    public byte[] Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int VertexCount => Vertices.Length / 3;

    public int TriangleCount => Indices.Length / 3;
}
