/*
 * Selects the direction that sizing and placing work along.
 */
namespace Engine.UI;

public enum LayoutAxis
{
    /// <summary>
    /// LayoutChild.Current casts this to a Vector2 index, so 0 must mean X.
    /// </summary>
    Horizontal = 0,
    Vertical = 1,
}
