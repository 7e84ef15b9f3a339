namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One UI unit is <see cref="CanvasScaling.ScaleFactor"/> pixels, whatever the screen.</summary>
    FixedFactor,

    /// <summary>The layout is authored for a reference resolution and scaled to the screen.</summary>
    FitReference,

    /// <summary>UI units keep their physical size, using the screen's dots per inch.</summary>
    PhysicalSize,
}
