using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Where a query met a collider. For a ray, <see cref="Point"/> is where the ray enters the collider;
/// for a swept shape, it is the touching point on the collider. <see cref="Normal"/> is the collider's
/// surface normal there, facing the query. <see cref="Distance"/> is how far the query travelled.
/// </summary>
public readonly record struct PhysicsHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body of the hit collider; null for static colliders and character capsules.</summary>
    public PhysicsBody? Body => Collider.Body;

    /// <summary>The scene object of the hit collider's component.</summary>
    public SceneObject? SceneObject => Collider.SceneObject;

    /// <summary>The body component the hit collider moves with, if any.</summary>
    public PhysicsBodyComponent? BodyComponent => Collider.BodyComponent;
}
