/*
 * Closes ValueEvent over bool, giving a serializable type without type parameters.
 */
namespace Vexo.Tools;

[Serializable]
public class BoolValueEvent : ValueEvent<bool>
{
}
