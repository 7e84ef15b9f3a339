using Engine.UI;

namespace Vexo.Tools;

/// <summary>A canvas scaling for one class of platform; each part changes the canvas only while its override is enabled.</summary>
public class CanvasScaleProfile : DataAsset
{
    public CanvasScaleModeOverrideValue scaleMode = new();

    public FloatOverrideValue scale = new(1f);

    public MatchModeOverrideValue matchMode = new();

    public virtual void Apply(Canvas canvas)
    {
        var scaling = canvas.Scaling;
        if (scaleMode.enabled)
        {
            scaling = scaling with { Mode = scaleMode.value };
        }

        if (scale.enabled)
        {
            scaling = scaling with { ScaleFactor = scale.value };
        }

        if (matchMode.enabled)
        {
            scaling = scaling with { Fit = matchMode.value.mode, ReferenceResolution = matchMode.value.referenceResolution, Match = matchMode.value.match };
        }

        canvas.Scaling = scaling;
    }
}
