/*
 * Fixes ValueEvent to string, starting from null with no listeners.
 */
namespace Vexo.Tools;

[Serializable]
public class StringValueEvent : ValueEvent<string>
{
}
