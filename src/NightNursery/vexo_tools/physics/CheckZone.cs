using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>
/// A trigger that keeps a live list of the colliders it accepts and of their bodies. A body leaves
/// with the first of its colliders to leave, even if another one is still inside.
/// </summary>
public abstract class CheckZone : Behaviour, ITriggerHandler
{
    // A collider switched off reports its exit after it has let go of its body, so the body is remembered from the entry.
    [RuntimeState]
    private readonly Dictionary<ColliderComponent, PhysicsBodyComponent> _bodyOf = [];

    public CollidersCheckData colliders = new();
    public RigidbodysCheckData rigidbodies = new();

    public bool HasColliders => colliders.HasData;

    public bool HasRigidbodies => rigidbodies.HasData;

    public abstract bool CheckCollider(ColliderComponent collider);

    void ITriggerHandler.TriggerEntered(Collider other)
    {
        if (other.Component is not ColliderComponent collider)
        {
            return;
        }

        if (CheckCollider(collider))
        {
            colliders.Add(collider);
        }

        if (collider.AttachedBody is { } body)
        {
            _bodyOf[collider] = body;
            if (!rigidbodies.Contains(body))
            {
                rigidbodies.Add(body);
            }
        }
    }

    void ITriggerHandler.TriggerExited(Collider other)
    {
        if (other.Component is not ColliderComponent collider)
        {
            return;
        }

        if (CheckCollider(collider))
        {
            if (colliders.Contains(collider))
            {
                colliders.Remove(collider);
            }
            else
            {
                Log.Warning("Collider " + collider.Name + " Exited The Trigger Check Zone But Was Not Registered As An Entrant");
            }
        }

        var body = other.BodyComponent;
        if (_bodyOf.Remove(collider, out var remembered))
        {
            body ??= remembered;
        }

        if (body is not null && rigidbodies.Contains(body))
        {
            rigidbodies.Remove(body);
        }
    }
}
