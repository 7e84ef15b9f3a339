using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in engine space, read by the renderer and by mesh colliders. Triangles face the
/// side their winding points to: for corners a, b, c the outside is along
/// <c>Vector3.Cross(b - a, c - a)</c>. A mesh never changes after it is made, so the renderer can
/// keep its GPU copy for as long as the mesh lives.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _texCoords;
    private readonly int[] _triangles;

    /// <summary>
    /// Makes a mesh from copies of the arrays. <paramref name="normals"/> and <paramref name="texCoords"/>
    /// have one entry per position or none: missing normals are made from the triangles (smooth, weighted
    /// by area), missing texture coordinates are zero.
    /// </summary>
    public Mesh(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> texCoords, ReadOnlySpan<int> triangles)
    {
        Validate(name, positions, normals, texCoords, triangles);
        Name = name;
        _positions = positions.ToArray();
        _triangles = triangles.ToArray();
        _normals = normals.IsEmpty ? SmoothNormals(_positions, _triangles) : normals.ToArray();
        _texCoords = texCoords.IsEmpty ? new Vector2[positions.Length] : texCoords.ToArray();
        (BoundsMin, BoundsMax) = Bounds(_positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> TexCoords => _texCoords;

    /// <summary>Index triples into the positions.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The corner of the mesh's axis-aligned bounds with the smallest coordinates.</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static void Validate(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> texCoords, ReadOnlySpan<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!normals.IsEmpty && normals.Length != positions.Length)
        {
            throw new ArgumentException($"mesh {name}: {normals.Length} normals for {positions.Length} positions", nameof(normals));
        }

        if (!texCoords.IsEmpty && texCoords.Length != positions.Length)
        {
            throw new ArgumentException($"mesh {name}: {texCoords.Length} texture coordinates for {positions.Length} positions", nameof(texCoords));
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh {name}: {triangles.Length} triangle indices is not a whole number of triangles", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"mesh {name}: triangle index {index} is outside the {positions.Length} positions", nameof(triangles));
            }
        }

        foreach (var p in positions)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                throw new ArgumentException($"mesh {name}: position {p} is not finite", nameof(positions));
            }
        }
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            // The cross product's length is twice the area, so big triangles weigh more.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        }

        return normals;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Vector3[] positions)
    {
        if (positions.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }
}
