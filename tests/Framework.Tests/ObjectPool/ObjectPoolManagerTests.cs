/*
 * Checks how object pools hand out, take back and release their items. Pools are created by name
 * and item type through one ObjectPoolManager, and their callbacks write to _trace, which gives
 * the order of events. A pool reuses an idle item first, then asks its factory, and returns null
 * if it has none.
 */
using Framework.Core;
using Framework.ObjectPool;

namespace Framework.Tests.ObjectPool;

public sealed class ObjectPoolManagerTests
{
    private readonly ObjectPoolManager _pools = new();
    private readonly List<string> _trace = [];

    [Fact]
    public void An_unspawned_object_is_spawned_again_before_a_new_one_is_made()
    {
        var made = 0;
        var pool = _pools.CreateSpawnObjectPool("Bullets", create: () => new Item($"item{++made}"), onSpawn: i => _trace.Add("spawn " + i.Name), onUnspawn: i => _trace.Add("unspawn " + i.Name));

        var first = pool.Spawn()!;
        pool.Unspawn(first);
        var again = pool.Spawn()!;
        var second = pool.Spawn()!;

        Assert.Same(first, again);
        Assert.Equal("item2", second.Name);
        Assert.Equal(["spawn item1", "unspawn item1", "spawn item1", "spawn item2"], _trace);
        // Both items are in use at the end, so the pool knows 2 and has 0 to spare.
        Assert.Equal((2, 0), (pool.Count, pool.CanSpawnCount));
    }

    [Fact]
    public void A_pool_without_a_factory_spawns_only_registered_objects_and_refuses_strangers()
    {
        var pool = _pools.CreateSpawnObjectPool<Item>("Registered");
        var item = new Item("a");

        Assert.Null(pool.Spawn());
        pool.Register(item, spawned: false);
        Assert.Same(item, pool.Spawn());
        Assert.Throws<FrameworkException>(() => pool.Unspawn(new Item("stranger")));
        // The item is already in the pool, so a second Register is refused.
        Assert.Throws<FrameworkException>(() => pool.Register(item, spawned: true));
    }

    [Fact]
    public void Objects_beyond_the_capacity_and_those_of_a_destroyed_pool_are_released()
    {
        // The capacity does not stop two items from being in use at once. When both have come
        // back, one is released and one stays, which DestroyObjectPool then releases.
        var pool = _pools.CreateSpawnObjectPool("Small", capacity: 1, create: () => new Item("x"), onRelease: i => _trace.Add("release"));
        var a = pool.Spawn()!;
        var b = pool.Spawn()!;

        pool.Unspawn(a);
        pool.Unspawn(b);
        Assert.Equal(["release"], _trace);

        Assert.True(_pools.DestroyObjectPool<Item>("Small"));
        Assert.Equal(["release", "release"], _trace);
        Assert.False(_pools.HasObjectPool<Item>("Small"));
    }

    /// <summary>
    /// A record compares by value, so the two items named "x" are equal and can be told apart only
    /// by reference.
    /// </summary>
    private sealed record Item(string Name);
}
