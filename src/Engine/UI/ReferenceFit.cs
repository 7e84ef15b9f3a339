namespace Engine.UI;

public enum ReferenceFit
{
    /// <summary>Blends between fitting the width (match 0) and fitting the height (match 1).</summary>
    BlendWidthAndHeight,

    /// <summary>The whole reference area stays visible; the canvas grows on one axis.</summary>
    ShowAll,

    /// <summary>The reference area fills the screen; the canvas is cropped on one axis.</summary>
    FillScreen,
}
