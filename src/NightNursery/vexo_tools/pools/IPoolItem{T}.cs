/*
 * Adds typed access to a pooled thing; T is covariant, so an item of a derived type fits.
 */
namespace Vexo.Tools;

public interface IPoolItem<out T> : IPoolItem
{
    T Item { get; }
}
