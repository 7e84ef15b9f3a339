/*
 * Keeps two separate exclusion collections, one of colliders and one of bodies, with the overloads
 * choosing by argument type; excluding a body doesn't add its colliders.
 */
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Colliders and bodies that area queries and explosions leave alone.</summary>
[Serializable]
public abstract class BasePhysicsCheckController<TColliders, TBodies>
    where TColliders : ICollection<ColliderComponent>, new()
    where TBodies : ICollection<PhysicsBodyComponent>, new()
{
    /// <summary>
    /// The collection type sets the rules: a List keeps duplicates and Remove drops one copy, while
    /// a HashSet stores an element once.
    /// </summary>
    public TColliders colliders = new();
    public TBodies rigidbodies = new();

    public void Add(ColliderComponent collider) => colliders.Add(collider);

    public void Add(PhysicsBodyComponent body) => rigidbodies.Add(body);

    public bool Remove(ColliderComponent collider) => colliders.Remove(collider);

    public bool Remove(PhysicsBodyComponent body) => rigidbodies.Remove(body);

    public bool Contains(ColliderComponent collider) => colliders.Contains(collider);

    public bool Contains(PhysicsBodyComponent body) => rigidbodies.Contains(body);
}
