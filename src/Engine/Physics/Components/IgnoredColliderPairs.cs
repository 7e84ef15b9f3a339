namespace Engine.Physics;

/// <summary>
/// Pairs of collider components told to ignore each other. A component's world collider is made anew
/// each time it comes back to life, so the choice is kept here and handed on whenever one is made.
/// </summary>
internal sealed class IgnoredColliderPairs(PhysicsWorld world)
{
    private readonly Dictionary<ColliderComponent, HashSet<ColliderComponent>> _partners = new(ReferenceEqualityComparer.Instance);

    public bool Contains(ColliderComponent a, ColliderComponent b) => _partners.TryGetValue(a, out var set) && set.Contains(b);

    public void Set(ColliderComponent a, ColliderComponent b, bool ignored)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (ignored)
        {
            Partners(a).Add(b);
            Partners(b).Add(a);
        }
        else
        {
            Drop(a, b);
            Drop(b, a);
        }

        if (a.Collider is { } ca && b.Collider is { } cb)
        {
            world.SetPairIgnored(ca, cb, ignored);
        }
    }

    /// <summary>A component's new world collider takes on the ignores of the component.</summary>
    public void Apply(ColliderComponent collider)
    {
        if (collider.Collider is not { } own || !_partners.TryGetValue(collider, out var partners))
        {
            return;
        }

        foreach (var partner in partners)
        {
            if (partner.Collider is { } other)
            {
                world.SetPairIgnored(own, other);
            }
        }
    }

    /// <summary>A destroyed component ignores nothing any more.</summary>
    public void Forget(ColliderComponent collider)
    {
        if (!_partners.Remove(collider, out var partners))
        {
            return;
        }

        foreach (var partner in partners)
        {
            Drop(partner, collider);
        }
    }

    private HashSet<ColliderComponent> Partners(ColliderComponent collider)
    {
        if (!_partners.TryGetValue(collider, out var set))
        {
            set = new HashSet<ColliderComponent>(ReferenceEqualityComparer.Instance);
            _partners[collider] = set;
        }

        return set;
    }

    private void Drop(ColliderComponent from, ColliderComponent partner)
    {
        if (_partners.TryGetValue(from, out var set) && set.Remove(partner) && set.Count == 0)
        {
            _partners.Remove(from);
        }
    }
}
