/*
 * Queries a box when CheckArea is called, then derives the bodies from the colliders that pass the
 * filter. Both public lists keep that result until the next call, so they can be out of date in
 * between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Lists what lies in a box around the object, turned like it but sized by <see cref="size"/> alone (not by its scale).</summary>
public class BoundsCheckArea : Behaviour
{
    private readonly List<Collider> _found = [];

    public Vector3 size = Vector3.One;
    public LayerMask mask = LayerMask.All;
    public PhysicsCheckController ignores = new();
    public List<ColliderComponent> colliders = [];
    public List<PhysicsBodyComponent> rigidBodies = [];

    public IReadOnlyList<ColliderComponent> Colliders => colliders;

    public IReadOnlyList<PhysicsBodyComponent> RigidBodies => rigidBodies;

    public void CheckArea()
    {
        // Half the size goes in because the box is measured from its centre: size (2, 4, 6)
        // reaches (1, 2, 3) each way.
        PhysicsSystem.Of(Runtime).World.CollectInBox(Transform.Position, size / 2f, Transform.Rotation, _found, mask);
        colliders.Clear();
        foreach (var found in _found)
        {
            if (found.Component is ColliderComponent collider && !ignores.Contains(collider))
            {
                colliders.Add(collider);
            }
        }

        rigidBodies.Clear();
        foreach (var collider in colliders)
        {
            // Several colliders can share a body, so it is listed once. Ignoring a body leaves its
            // colliders listed.
            if (collider.AttachedBody is { } body && !rigidBodies.Contains(body) && !ignores.Contains(body))
            {
                rigidBodies.Add(body);
            }
        }
    }
}
