/*
 * Exposes a range's bounds for reading only, without enforcing their order.
 */
namespace Vexo.Tools;

public interface IValueRange<out T>
{
    T Min { get; }

    T Max { get; }
}
