/*
 * Closes ValueEvent over char, giving a serializable type without type parameters.
 */
namespace Vexo.Tools;

[Serializable]
public class CharValueEvent : ValueEvent<char>
{
}
