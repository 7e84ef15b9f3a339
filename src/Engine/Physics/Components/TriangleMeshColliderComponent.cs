using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Static level geometry from triangles in the object's own space (scaled with it). It never moves with a
/// body; a triangle is solid from the side its corners run clockwise, mirrored objects included.
/// </summary>
public sealed class TriangleMeshColliderComponent : ColliderComponent
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    [RuntimeState]
    private Vector3 _appliedScale;

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    private protected override bool CanMove => false;

    /// <summary>Replaces the triangles; bad input throws and keeps the old ones.</summary>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (Collider is TriangleMeshCollider collider)
        {
            var scale = Transform.WorldScale;
            collider.SetMesh(Scaled(vertices, scale), Wound(indices, scale));
            _appliedScale = scale;
        }

        _vertices = [.. vertices];
        _indices = [.. indices];
    }

    private protected override Collider CreateCollider(PhysicsWorld world, Vector3 scale)
    {
        _appliedScale = scale;
        return new TriangleMeshCollider(world, Scaled(_vertices, scale), Wound(_indices, scale));
    }

    /// <summary>Rebuilding a mesh is costly, so only a changed scale does it.</summary>
    private protected override void ApplySize(Collider collider, Vector3 scale)
    {
        if (scale != _appliedScale)
        {
            ((TriangleMeshCollider)collider).SetMesh(Scaled(_vertices, scale), Wound(_indices, scale));
            _appliedScale = scale;
        }
    }

    private static Vector3[] Scaled(IReadOnlyList<Vector3> vertices, Vector3 scale)
    {
        var scaled = new Vector3[vertices.Count];
        for (var i = 0; i < scaled.Length; i++)
        {
            scaled[i] = vertices[i] * scale;
        }

        return scaled;
    }

    /// <summary>A mirroring scale turns every triangle over; swapping two corners turns it back.</summary>
    private static IReadOnlyList<int> Wound(IReadOnlyList<int> indices, Vector3 scale)
    {
        if (scale.X * scale.Y * scale.Z >= 0f)
        {
            return indices;
        }

        var flipped = indices.ToArray();
        for (var t = 0; t + 2 < flipped.Length; t += 3)
        {
            (flipped[t + 1], flipped[t + 2]) = (flipped[t + 2], flipped[t + 1]);
        }

        return flipped;
    }
}
