namespace Engine.UI;

public enum CanvasSpace
{
    /// <summary>Drawn over everything, one UI unit per <see cref="Canvas.ScaleFactor"/> screen pixels; the pointer hits it.</summary>
    Screen,

    /// <summary>A flat panel placed in the room by its transform, drawn with the scene (tooltips hanging in the air).</summary>
    World,
}
