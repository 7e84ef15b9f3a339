/*
 * Returns the item as its own class through Item; a subclass must pass itself as T, or the cast
 * fails.
 */
namespace Vexo.Tools;

public abstract class PoolItem<T> : PoolItem, IPoolItem<T>
    where T : PoolItem<T>
{
    public T Item => (T)this;
}
