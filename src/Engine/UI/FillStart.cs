namespace Engine.UI;

/// <summary>
/// The edge a fill grows from. Horizontal fills use left or right, vertical fills bottom or top;
/// a radial fill starts its sweep pointing at this edge.
/// </summary>
public enum FillStart
{
    Left,
    Right,
    Bottom,
    Top,
}
