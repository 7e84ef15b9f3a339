namespace Framework.ObjectPool;

/// <summary>An object pool whatever the type of its objects.</summary>
public interface IObjectPool
{
    string Name { get; }

    Type ObjectType { get; }

    /// <summary>Objects the pool holds, spawned or not.</summary>
    int Count { get; }

    /// <summary>Objects ready to be spawned.</summary>
    int CanSpawnCount { get; }

    int Capacity { get; }

    /// <summary>Lets go of every object that is not spawned.</summary>
    void ReleaseAllUnused();
}
