using Engine.Core;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// The layer mask and trigger choice of the query being run, with the Jitter filter delegates made
/// once per world so that queries allocate nothing. Queries run one at a time on the world's thread.
/// </summary>
internal sealed class QueryFilter
{
    private readonly PhysicsWorld _world;
    private LayerMask _mask;
    private bool _includeTriggers;

    public QueryFilter(PhysicsWorld world)
    {
        _world = world;
        RayPre = Accepts;
        SweepPre = Accepts;

        // A query that starts inside a collider passes through it, as it would from a camera inside the player.
        RayPost = hit => hit.Lambda > 0f;
        SweepPost = hit => hit.Lambda > 0f;
        RayCollect = hit =>
        {
            if (hit.Lambda > 0f)
            {
                Collected.Add(hit);
            }

            return false;
        };
    }

    public DynamicTree.RayCastFilterPre RayPre { get; }

    public DynamicTree.RayCastFilterPost RayPost { get; }

    /// <summary>Records every hit and rejects it, so the tree keeps looking.</summary>
    public DynamicTree.RayCastFilterPost RayCollect { get; }

    public DynamicTree.SweepCastFilterPre SweepPre { get; }

    public DynamicTree.SweepCastFilterPost SweepPost { get; }

    public List<DynamicTree.RayCastResult> Collected { get; } = [];

    /// <summary>What a query sees when no mask is given: every layer but the one casts skip.</summary>
    public static LayerMask DefaultMask { get; } = LayerMask.All.Without(Layers.IgnoreCasts);

    public void Begin(LayerMask? mask, TriggerQuery triggers)
    {
        _mask = mask ?? DefaultMask;
        _includeTriggers = triggers switch
        {
            TriggerQuery.Ignore => false,
            TriggerQuery.Include => true,
            _ => _world.QueriesIncludeTriggers,
        };
        Collected.Clear();
    }

    public bool Accepts(IDynamicTreeProxy proxy) => Accepts(_world.ColliderOf(proxy));

    public bool Accepts(Collider? collider) =>
        collider is not null && _mask.Contains(collider.Layer) && (_includeTriggers || !collider.IsTrigger);
}
