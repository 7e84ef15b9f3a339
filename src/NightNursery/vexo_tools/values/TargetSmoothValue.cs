namespace Vexo.Tools;

/// <summary>A smooth value that remembers where it is heading, starting from 0.</summary>
[Serializable]
public class TargetSmoothValue : SmoothValue
{
    public float target;

    public TargetSmoothValue(float target, float delta)
        : this(target, delta, false)
    {
    }

    public TargetSmoothValue(float target, float delta, bool angle)
        : base(0f, delta, angle)
    {
        this.target = target;
    }

    public float MoveTowardsTarget() => MoveTowards(target, delta);
}
