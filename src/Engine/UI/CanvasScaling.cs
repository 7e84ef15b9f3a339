using System.Numerics;

namespace Engine.UI;

/// <summary>How a screen canvas turns pixels into UI units.</summary>
public sealed record CanvasScaling
{
    public CanvasScaleMode Mode { get; init; } = CanvasScaleMode.FixedFactor;

    public float ScaleFactor { get; init; } = 1f;

    public Vector2 ReferenceResolution { get; init; } = new(800f, 600f);

    public ReferenceFit Fit { get; init; } = ReferenceFit.BlendWidthAndHeight;

    /// <summary>0 fits the width, 1 fits the height, values between blend geometrically.</summary>
    public float Match { get; init; }

    /// <summary>Dots per inch the layout was drawn for, in <see cref="CanvasScaleMode.PhysicalSize"/>.</summary>
    public float ReferenceDpi { get; init; } = 96f;

    /// <summary>Used when the device does not report its dots per inch.</summary>
    public float FallbackDpi { get; init; } = 96f;

    /// <summary>
    /// Pixels per UI unit for a screen of <paramref name="screenSize"/> pixels. Degenerate inputs
    /// (zero-sized screen or reference, non-positive factors) fall back to 1 rather than produce a
    /// canvas of infinite or zero size that nothing can be laid out in.
    /// </summary>
    public float ComputeScaleFactor(Vector2 screenSize, float screenDpi = 0f)
    {
        var factor = Mode switch
        {
            CanvasScaleMode.FixedFactor => ScaleFactor,
            CanvasScaleMode.FitReference => ScreenSizeFactor(screenSize),
            _ => (screenDpi > 0f ? screenDpi : FallbackDpi) / ReferenceDpi,
        };
        return float.IsFinite(factor) && factor > 0f ? factor : 1f;
    }

    /// <summary>The canvas's size in UI units for a screen of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 CanvasSize(Vector2 screenSize, float screenDpi = 0f) => screenSize / ComputeScaleFactor(screenSize, screenDpi);

    private float ScreenSizeFactor(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var widthRatio = screenSize.X / ReferenceResolution.X;
        var heightRatio = screenSize.Y / ReferenceResolution.Y;
        return Fit switch
        {
            // Blending in log space makes match 0.5 treat halving the width and doubling the
            // height as cancelling out, which a linear blend does not.
            ReferenceFit.BlendWidthAndHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(widthRatio), MathF.Log2(heightRatio), Math.Clamp(Match, 0f, 1f))),
            ReferenceFit.ShowAll => MathF.Min(widthRatio, heightRatio),
            _ => MathF.Max(widthRatio, heightRatio),
        };
    }
}
