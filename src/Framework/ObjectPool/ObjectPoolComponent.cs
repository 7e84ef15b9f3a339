/*
 * Exposes the host's ObjectPoolManager as a component; pools are found by object type and name
 * together, so one name can serve several types.
 */
using Framework.Core;

namespace Framework.ObjectPool;

/// <summary>The object pools (see <see cref="ObjectPoolManager"/>).</summary>
public sealed class ObjectPoolComponent : FrameworkComponent
{
    private ObjectPoolManager Manager => Host.ObjectPools;

    public int Count => Manager.Count;

    /// <summary>
    /// Throws if that type and name already have a pool. Capacity does not limit spawning, only
    /// whether a returned object is kept.
    /// </summary>
    public ObjectPool<T> CreateSpawnObjectPool<T>(
        string name = "",
        int capacity = int.MaxValue,
        Func<T>? create = null,
        Action<T>? onSpawn = null,
        Action<T>? onUnspawn = null,
        Action<T>? onRelease = null)
        where T : class => Manager.CreateSpawnObjectPool(name, capacity, create, onSpawn, onUnspawn, onRelease);

    public bool HasObjectPool<T>(string name = "")
        where T : class => Manager.HasObjectPool<T>(name);

    public ObjectPool<T>? GetObjectPool<T>(string name = "")
        where T : class => Manager.GetObjectPool<T>(name);

    public IObjectPool[] GetAllObjectPools() => Manager.GetAllObjectPools();

    /// <summary>
    /// Also releases objects still in use, unlike ReleaseAllUnused, which touches only free ones.
    /// </summary>
    public bool DestroyObjectPool<T>(string name = "")
        where T : class => Manager.DestroyObjectPool<T>(name);

    public void ReleaseAllUnused() => Manager.ReleaseAllUnused();
}
