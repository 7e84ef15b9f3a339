using Framework.Core;

namespace Framework.ObjectPool;

/// <summary>
/// Reusable objects of one type: spawn takes a free one (or makes one, when the pool can), unspawn
/// gives it back. Objects beyond <see cref="Capacity"/> are released when they come back.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool
    where T : class
{
    private readonly Stack<T> _free = new();
    private readonly HashSet<T> _spawned = new(ReferenceEqualityComparer.Instance);
    private readonly Func<T>? _create;
    private readonly Action<T>? _onSpawn;
    private readonly Action<T>? _onUnspawn;
    private readonly Action<T>? _onRelease;

    internal ObjectPool(string name, int capacity, Func<T>? create, Action<T>? onSpawn, Action<T>? onUnspawn, Action<T>? onRelease)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 0);
        Name = name;
        Capacity = capacity;
        _create = create;
        _onSpawn = onSpawn;
        _onUnspawn = onUnspawn;
        _onRelease = onRelease;
    }

    public string Name { get; }

    public Type ObjectType => typeof(T);

    public int Count => _free.Count + _spawned.Count;

    public int CanSpawnCount => _free.Count;

    public int Capacity { get; }

    /// <summary>Hands a made object to the pool, as spawned (in use) or free.</summary>
    public void Register(T obj, bool spawned)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_spawned.Contains(obj) || _free.Contains(obj))
        {
            throw new FrameworkException($"Object pool '{Name}' already holds this {typeof(T).Name}.");
        }

        if (spawned)
        {
            _spawned.Add(obj);
            _onSpawn?.Invoke(obj);
        }
        else
        {
            ReturnOrRelease(obj);
        }
    }

    public bool CanSpawn() => _free.Count > 0 || _create is not null;

    /// <summary>A free object, or a new one from the pool's factory; null when neither exists.</summary>
    public T? Spawn()
    {
        if (!_free.TryPop(out var obj))
        {
            if (_create is null)
            {
                return null;
            }

            obj = _create() ?? throw new FrameworkException($"Object pool '{Name}' made no object.");
        }

        _spawned.Add(obj);
        _onSpawn?.Invoke(obj);
        return obj;
    }

    /// <summary>Gives a spawned object back; an object the pool did not spawn is an error.</summary>
    public void Unspawn(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_spawned.Remove(obj))
        {
            throw new FrameworkException($"Object pool '{Name}' did not spawn this {typeof(T).Name}.");
        }

        _onUnspawn?.Invoke(obj);
        ReturnOrRelease(obj);
    }

    public void ReleaseAllUnused()
    {
        while (_free.TryPop(out var obj))
        {
            _onRelease?.Invoke(obj);
        }
    }

    internal void ReleaseAll()
    {
        ReleaseAllUnused();
        foreach (var obj in _spawned)
        {
            _onRelease?.Invoke(obj);
        }

        _spawned.Clear();
    }

    private void ReturnOrRelease(T obj)
    {
        if (_free.Count + _spawned.Count < Capacity)
        {
            _free.Push(obj);
        }
        else
        {
            _onRelease?.Invoke(obj);
        }
    }
}
