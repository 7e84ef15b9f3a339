using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>The layer collision matrix and pairs of colliders told to ignore each other.</summary>
public sealed partial class PhysicsWorld
{
    private readonly int[] _layerMasks = new int[Layers.Count];
    private readonly HashSet<ColliderPair> _ignoredPairs = [];
    private readonly List<ArbiterKey> _keysToDrop = [];

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch, trigger and block each other.</summary>
    public bool LayersCollide(int a, int b)
    {
        Layers.Validate(a);
        Layers.Validate(b);
        return new LayerMask(_layerMasks[a]).Contains(b);
    }

    /// <summary>Sets one cell (and its mirror) of the collision matrix; touching pairs it forbids part at once.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        Layers.Validate(a);
        Layers.Validate(b);
        if (collide)
        {
            _layerMasks[a] |= 1 << b;
            _layerMasks[b] |= 1 << a;
            return;
        }

        _layerMasks[a] &= ~(1 << b);
        _layerMasks[b] &= ~(1 << a);
        DropContacts(static (world, x, y) => !world.ShouldCollide(x, y));
    }

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with, as a mask.</summary>
    public LayerMask CollisionMaskOf(int layer)
    {
        Layers.Validate(layer);
        return new LayerMask(_layerMasks[layer]);
    }

    public bool IsPairIgnored(Collider a, Collider b) => _ignoredPairs.Contains(ColliderPair.Of(a, b));

    /// <summary>Makes two colliders pass through each other (and not trigger each other), or undoes it.</summary>
    public void SetPairIgnored(Collider a, Collider b, bool ignored = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (!ReferenceEquals(a.World, this) || !ReferenceEquals(b.World, this))
        {
            throw new ArgumentException("Both colliders must belong to this physics world.");
        }

        if (!ignored)
        {
            _ignoredPairs.Remove(ColliderPair.Of(a, b));
            return;
        }

        if (_ignoredPairs.Add(ColliderPair.Of(a, b)))
        {
            // Jitter keeps an existing contact alive until its arbiter is removed.
            var pair = ColliderPair.Of(a, b);
            DropContacts((_, x, y) => ColliderPair.Of(x, y) == pair);
        }
    }

    /// <summary>A removed collider's ignores go with it (its id never comes back).</summary>
    internal void ForgetIgnores(Collider collider)
    {
        if (_ignoredPairs.Count > 0)
        {
            _ignoredPairs.RemoveWhere(pair => pair.First == collider.Id || pair.Second == collider.Id);
        }
    }

    /// <summary>The collision matrix and ignore list together: may these two colliders interact at all?</summary>
    internal bool ShouldCollide(Collider a, Collider b) =>
        (_layerMasks[a.Layer] & (1 << b.Layer)) != 0
        && (_ignoredPairs.Count == 0 || !_ignoredPairs.Contains(ColliderPair.Of(a, b)));

    private void InitialiseLayerMatrix() => Array.Fill(_layerMasks, LayerMask.All.Bits);

    private void DropContacts(Func<PhysicsWorld, Collider, Collider, bool> shouldDrop)
    {
        _keysToDrop.Clear();
        _contactEpoch++;
        CollectKeys(Jitter.RawData.ActiveContacts, shouldDrop);
        CollectKeys(Jitter.RawData.InactiveContacts, shouldDrop);
        foreach (var key in _keysToDrop)
        {
            if (Jitter.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                Jitter.Remove(arbiter);
            }
        }

        _keysToDrop.Clear();
    }

    private void CollectKeys(Span<ContactData> contacts, Func<PhysicsWorld, Collider, Collider, bool> shouldDrop)
    {
        foreach (ref var contact in contacts)
        {
            if (TryGetCollider(contact.Key.Key1, out var a) && TryGetCollider(contact.Key.Key2, out var b) && shouldDrop(this, a, b))
            {
                _keysToDrop.Add(contact.Key);
            }
        }
    }
}
