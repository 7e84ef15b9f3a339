namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width (match 0) and fitting the height (match 1).</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible; the canvas grows on one axis.</summary>
    Expand,

    /// <summary>The reference area fills the screen; the canvas is cropped on one axis.</summary>
    Shrink,
}
