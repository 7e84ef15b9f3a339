/*
 * Closes ValueEvent over float, giving a serializable type without type parameters.
 */
namespace Vexo.Tools;

[Serializable]
public class FloatValueEvent : ValueEvent<float>
{
}
