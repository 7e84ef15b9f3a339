using Framework.Core;

namespace Framework.ObjectPool;

/// <summary>The object pools, keyed by object type and name.</summary>
public sealed class ObjectPoolManager : FrameworkModule
{
    private readonly Dictionary<(Type Type, string Name), IObjectPool> _pools = [];

    public int Count => _pools.Count;

    /// <param name="create">Makes a new object when none is free; without it the pool only holds registered objects.</param>
    /// <param name="onRelease">Called for an object the pool lets go of (to destroy it).</param>
    public ObjectPool<T> CreateSpawnObjectPool<T>(
        string name = "",
        int capacity = int.MaxValue,
        Func<T>? create = null,
        Action<T>? onSpawn = null,
        Action<T>? onUnspawn = null,
        Action<T>? onRelease = null)
        where T : class
    {
        name ??= string.Empty;
        if (_pools.ContainsKey((typeof(T), name)))
        {
            throw new FrameworkException($"Object pool '{name}' of {typeof(T).Name} already exists.");
        }

        var pool = new ObjectPool<T>(name, capacity, create, onSpawn, onUnspawn, onRelease);
        _pools[(typeof(T), name)] = pool;
        return pool;
    }

    public bool HasObjectPool<T>(string name = "")
        where T : class => _pools.ContainsKey((typeof(T), name ?? string.Empty));

    public ObjectPool<T>? GetObjectPool<T>(string name = "")
        where T : class => _pools.GetValueOrDefault((typeof(T), name ?? string.Empty)) as ObjectPool<T>;

    public IObjectPool[] GetAllObjectPools() => _pools.Values.ToArray();

    /// <summary>Removes the pool and releases all its objects, spawned ones included.</summary>
    public bool DestroyObjectPool<T>(string name = "")
        where T : class
    {
        if (!_pools.Remove((typeof(T), name ?? string.Empty), out var pool))
        {
            return false;
        }

        ((ObjectPool<T>)pool).ReleaseAll();
        return true;
    }

    public void ReleaseAllUnused()
    {
        foreach (var pool in _pools.Values)
        {
            pool.ReleaseAllUnused();
        }
    }

    public override void Shutdown()
    {
        ReleaseAllUnused();
        _pools.Clear();
    }
}
