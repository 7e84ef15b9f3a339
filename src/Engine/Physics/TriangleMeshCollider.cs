/*
 * Turns vertex and index lists into a Jitter triangle mesh and supplies one collision shape per
 * triangle. The constructor and SetMesh both go through BuildMesh, which checks the input and
 * drops slivers before the result is stored, and then tell the base class to place the collider or
 * refresh its shapes. CreateShapes reads only the stored mesh.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Static level geometry made of triangles. A triangle is solid from its front only: the side that
/// (B − A) × (C − A) points to, which is the side from which its corners run clockwise.
/// </summary>
public sealed class TriangleMeshCollider : Collider
{
    /// <summary>
    /// Null when no triangle survived BuildMesh; the count is then 0 and CreateShapes adds nothing.
    /// </summary>
    private TriangleMesh? _mesh;

    public TriangleMeshCollider(PhysicsWorld world, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
        : base(world)
    {
        _mesh = BuildMesh(vertices, indices);
        Place(null);
    }

    /// <summary>
    /// Counts the triangles kept, so it can be lower than a third of the indices passed in.
    /// </summary>
    public int TriangleCount => _mesh?.Indices.Length ?? 0;

    internal override float Volume => 0f;

    /// <summary>Replaces the triangles; bad input throws and leaves the old mesh in place.</summary>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        _mesh = BuildMesh(vertices, indices);
        ShapesChanged();
    }

    private protected override void ThrowIfCannotMove() =>
        throw new InvalidOperationException("A triangle mesh collider is static level geometry and cannot be attached to a body.");

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        if (_mesh is not null)
        {
            shapes.AddRange(TriangleShape.CreateAllShapes(_mesh));
        }
    }

    private static TriangleMesh? BuildMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0)
        {
            throw new ArgumentException($"A triangle mesh needs three indices per triangle; got {indices.Count}.", nameof(indices));
        }

        var points = new JVector[vertices.Count];
        for (var i = 0; i < points.Length; i++)
        {
            if (!PhysicsMath.IsFinite(vertices[i]))
            {
                throw new ArgumentException($"Vertex {i} of the triangle mesh is not finite: {vertices[i]}.", nameof(vertices));
            }

            points[i] = vertices[i];
        }

        var kept = new List<int>(indices.Count);
        for (var t = 0; t < indices.Count; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // The unsigned cast catches negative indices in the same test: -1 becomes
                // 4294967295, which is beyond any array length.
                if ((uint)indices[t + k] >= (uint)points.Length)
                {
                    throw new ArgumentException($"Index {t + k} of the triangle mesh points at vertex {indices[t + k]}, but there are {points.Length}.", nameof(indices));
                }
            }

            Vector3 a = vertices[indices[t]], b = vertices[indices[t + 1]], c = vertices[indices[t + 2]];
            // The cross product's length is twice the triangle's area. Right-angled legs of 0.001
            // give 1e-6, squared 1e-12, and are kept; legs of 0.0001 give 1e-16 and are dropped.
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-14f)
            {
                kept.Add(indices[t]);
                kept.Add(indices[t + 1]);
                kept.Add(indices[t + 2]);
            }
        }

        // The points are passed whole, including those only dropped triangles used, because the
        // kept indices still refer to their original positions.
        return kept.Count == 0 ? null : new TriangleMesh(points, kept.ToArray(), ignoreDegenerated: true);
    }
}
