namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, one UI unit per <see cref="Canvas.ScaleFactor"/> screen pixels; the pointer hits it.</summary>
    ScreenOverlay,

    /// <summary>A flat panel placed in the room by its transform, drawn with the scene (tooltips hanging in the air).</summary>
    WorldSpace,
}
