using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Assembles a <see cref="Mesh"/> from vertices, triangles and ready-made pieces (quads, boxes,
/// surfaces turned around the Y axis), keeping the engine's winding: outside along
/// <c>Cross(b - a, c - a)</c>. Texture coordinates start at the image's top-left corner.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _texCoords = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _texCoords.Add(texCoord);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => _triangles.AddRange([a, b, c]);

    /// <summary>
    /// A flat rectangle facing <paramref name="normal"/>, upright along <paramref name="up"/> for someone
    /// looking at its front, with the texture the right way round from there.
    /// </summary>
    public void AddQuad(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight) =>
        AddQuad(center, normal, up, halfWidth, halfHeight, Vector2.One);

    /// <summary>As above, with the texture repeated <paramref name="repeats"/> times across (x) and up (y).</summary>
    public void AddQuad(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Vector2 repeats)
    {
        normal = Vector3.Normalize(normal);
        up = Vector3.Normalize(up);
        // Left-handed: for a viewer looking along -normal, right is Cross(normal, up).
        var right = Vector3.Cross(normal, up) * halfWidth;
        var rise = up * halfHeight;
        var bottomLeft = AddVertex(center - right - rise, normal, new Vector2(0, repeats.Y));
        var topLeft = AddVertex(center - right + rise, normal, new Vector2(0, 0));
        var topRight = AddVertex(center + right + rise, normal, new Vector2(repeats.X, 0));
        var bottomRight = AddVertex(center + right - rise, normal, repeats);
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>An axis-aligned box with a hard edge (its own vertices) on every face.</summary>
    public void AddBox(Vector3 center, Vector3 size) => AddBox(center, size, 0f);

    /// <summary>
    /// A box whose texture repeats every <paramref name="textureMetres"/> along each face, so planks and
    /// wallpaper keep their size on a long wall and a short shelf alike; 0 stretches it once over each face.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, float textureMetres)
    {
        var half = size / 2;
        Vector2 Repeats(float width, float height) => textureMetres > 0 ? new Vector2(width, height) / textureMetres : Vector2.One;
        AddQuad(center + new Vector3(half.X, 0, 0), Vector3.UnitX, Vector3.UnitY, half.Z, half.Y, Repeats(size.Z, size.Y));
        AddQuad(center - new Vector3(half.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, half.Z, half.Y, Repeats(size.Z, size.Y));
        AddQuad(center + new Vector3(0, half.Y, 0), Vector3.UnitY, Vector3.UnitZ, half.X, half.Z, Repeats(size.X, size.Z));
        AddQuad(center - new Vector3(0, half.Y, 0), -Vector3.UnitY, -Vector3.UnitZ, half.X, half.Z, Repeats(size.X, size.Z));
        AddQuad(center + new Vector3(0, 0, half.Z), Vector3.UnitZ, Vector3.UnitY, half.X, half.Y, Repeats(size.X, size.Y));
        AddQuad(center - new Vector3(0, 0, half.Z), -Vector3.UnitZ, Vector3.UnitY, half.X, half.Y, Repeats(size.X, size.Y));
    }

    /// <summary>
    /// A box with its twelve edges cut at 45 degrees, <paramref name="bevel"/> metres in from each face:
    /// the small chamfer catches the light, so furniture reads as made rather than as a raw block. The
    /// texture repeats every <paramref name="textureMetres"/> as on <see cref="AddBox(Vector3, Vector3, float)"/>.
    /// A bevel too big for the box is cut down to a third of its shortest side.
    /// </summary>
    public void AddBevelledBox(Vector3 center, Vector3 size, float bevel, float textureMetres)
    {
        bevel = Math.Clamp(bevel, 0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 3f);
        var half = size / 2;
        var inner = half - new Vector3(bevel);
        Vector2 Repeats(float width, float height) => textureMetres > 0 ? new Vector2(width, height) / textureMetres : Vector2.One;

        // The six faces, each shrunk by the bevel on its two sides.
        AddQuad(center + new Vector3(half.X, 0, 0), Vector3.UnitX, Vector3.UnitY, inner.Z, inner.Y, Repeats(inner.Z * 2, inner.Y * 2));
        AddQuad(center - new Vector3(half.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, inner.Z, inner.Y, Repeats(inner.Z * 2, inner.Y * 2));
        AddQuad(center + new Vector3(0, half.Y, 0), Vector3.UnitY, Vector3.UnitZ, inner.X, inner.Z, Repeats(inner.X * 2, inner.Z * 2));
        AddQuad(center - new Vector3(0, half.Y, 0), -Vector3.UnitY, -Vector3.UnitZ, inner.X, inner.Z, Repeats(inner.X * 2, inner.Z * 2));
        AddQuad(center + new Vector3(0, 0, half.Z), Vector3.UnitZ, Vector3.UnitY, inner.X, inner.Y, Repeats(inner.X * 2, inner.Y * 2));
        AddQuad(center - new Vector3(0, 0, half.Z), -Vector3.UnitZ, Vector3.UnitY, inner.X, inner.Y, Repeats(inner.X * 2, inner.Y * 2));
        if (bevel <= 0f)
        {
            return;
        }

        // The twelve chamfers: along each axis, one strip for each pair of signs of the other two.
        var chamferHalfWidth = bevel * MathF.Sqrt(2f) / 2f;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var along = 0; along < 3; along++)
        {
            var a = axes[(along + 1) % 3];
            var b = axes[(along + 2) % 3];
            var length = Vector3.Dot(inner, axes[along]);
            foreach (var (sa, sb) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
            {
                var offset = (a * sa * (Vector3.Dot(inner, a) + (bevel / 2f))) + (b * sb * (Vector3.Dot(inner, b) + (bevel / 2f)));
                AddQuad(center + offset, (a * sa) + (b * sb), axes[along], chamferHalfWidth, length, Repeats(bevel, length * 2));
            }
        }

        // The eight corners, each a triangle joining the corners of its three faces.
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sy in new[] { -1f, 1f })
            {
                foreach (var sz in new[] { -1f, 1f })
                {
                    var sign = new Vector3(sx, sy, sz);
                    var normal = Vector3.Normalize(sign);
                    var onX = center + (sign * new Vector3(half.X, inner.Y, inner.Z));
                    var onY = center + (sign * new Vector3(inner.X, half.Y, inner.Z));
                    var onZ = center + (sign * new Vector3(inner.X, inner.Y, half.Z));
                    var first = AddVertex(onX, normal, Vector2.Zero);
                    var second = AddVertex(onY, normal, new Vector2(1, 0));
                    var third = AddVertex(onZ, normal, new Vector2(0, 1));
                    // Front faces wind so that (second - first) x (third - first) points outward.
                    if (Vector3.Dot(Vector3.Cross(onY - onX, onZ - onX), normal) > 0)
                    {
                        AddTriangle(first, second, third);
                    }
                    else
                    {
                        AddTriangle(first, third, second);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Turns a profile around the Y axis in <paramref name="sides"/> steps. Each profile point is a
    /// radius, a height and the outward normal in that half-plane (x: away from the axis, y: up), listed
    /// from bottom to top; a radius of zero closes the surface in a point. The axis stands on
    /// <paramref name="origin"/>, so several turned parts can share one mesh.
    /// </summary>
    public void AddRevolution(ReadOnlySpan<(float Radius, float Height, Vector2 Normal)> profile, int sides, Vector3 origin = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Length, 2);
        var lengths = ProfileLengths(profile);
        var first = VertexCount;
        for (var i = 0; i < profile.Length; i++)
        {
            var (radius, height, normal) = profile[i];
            for (var j = 0; j <= sides; j++)
            {
                // Starting on +Z and turning towards +X, so the texture reads left to right from outside.
                var angle = MathF.Tau * j / sides;
                var (sin, cos) = MathF.SinCos(angle);
                var position = origin + new Vector3(radius * sin, height, radius * cos);
                var direction = Vector3.Normalize(new Vector3(normal.X * sin, normal.Y, normal.X * cos));
                AddVertex(position, direction, new Vector2(1 - ((float)j / sides), 1 - lengths[i]));
            }
        }

        var ring = sides + 1;
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = first + (i * ring) + j;
                var b = a + 1;
                var d = a + ring;
                var c = d + 1;
                if (profile[i].Radius > 0)
                {
                    AddTriangle(a, b, d);
                }

                if (profile[i + 1].Radius > 0)
                {
                    AddTriangle(b, c, d);
                }
            }
        }
    }

    /// <summary>
    /// Copies <paramref name="mesh"/> in, placed by <paramref name="placement"/> (scale, turn, move), so
    /// small pieces that always move together draw as one mesh. Normals follow the inverse transpose, so
    /// a squashed sphere stays lit as its new shape; a mirroring placement keeps the outside outside.
    /// </summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normals = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        var first = VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = Vector3.TransformNormal(mesh.Normals[i], normals);
            var length = normal.Length();
            AddVertex(Vector3.Transform(mesh.Positions[i], placement), length > 1e-12f ? normal / length : normal, mesh.TexCoords[i]);
        }

        var mirrored = placement.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (mirrored)
            {
                AddTriangle(first + triangles[i], first + triangles[i + 2], first + triangles[i + 1]);
            }
            else
            {
                AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
            }
        }
    }

    public Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _texCoords], [.. _triangles]);

    /// <summary>Distance along the profile from its start, 0..1, for the texture's vertical coordinate.</summary>
    private static float[] ProfileLengths(ReadOnlySpan<(float Radius, float Height, Vector2 Normal)> profile)
    {
        var lengths = new float[profile.Length];
        for (var i = 1; i < profile.Length; i++)
        {
            var step = new Vector2(profile[i].Radius - profile[i - 1].Radius, profile[i].Height - profile[i - 1].Height);
            lengths[i] = lengths[i - 1] + step.Length();
        }

        var total = lengths[^1];
        for (var i = 0; i < lengths.Length; i++)
        {
            lengths[i] = total > 0 ? lengths[i] / total : 0;
        }

        return lengths;
    }
}
