namespace Vexo.Tools;

/// <summary>A smooth value between 0 and 1, for blends and fades.</summary>
[Serializable]
public class ScaleSmoothValue : RangedSmoothValueBase
{
    public ScaleSmoothValue(float delta)
        : base(delta)
    {
    }

    public ScaleSmoothValue(float delta, bool angle)
        : base(delta, angle)
    {
    }

    public override float Min => 0f;

    public override float Max => 1f;
}
