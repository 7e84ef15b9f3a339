/*
 * Closes ValueEvent over int, giving a serializable type without type parameters.
 */
namespace Vexo.Tools;

[Serializable]
public class IntValueEvent : ValueEvent<int>
{
}
