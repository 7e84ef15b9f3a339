using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>
/// Emulates an input axis: it follows the pressed direction at <c>delta</c>, falls back to rest at
/// <c>gravity</c> when nothing is pressed, and with <c>snap</c> drops to rest at once on reversal so a
/// change of direction feels immediate.
/// </summary>
[Serializable]
public abstract class BaseAxisSmoothValue : RangedSmoothValueBase
{
    public float gravity;
    public bool snap = true;

    protected BaseAxisSmoothValue(float delta, float gravity, bool snap)
        : base(delta)
    {
        this.gravity = gravity;
        this.snap = snap;
    }

    protected BaseAxisSmoothValue(float delta, bool snap)
        : this(delta, delta, snap)
    {
    }

    protected BaseAxisSmoothValue(float delta)
        : this(delta, delta, true)
    {
    }

    /// <summary>Advances one frame toward the axis input <paramref name="scale"/>.</summary>
    public virtual float Update(float scale)
    {
        scale = ScalarMath.Clamp(scale, Min, Max);
        if (scale == 0f)
        {
            return MoveTowards(0f, gravity);
        }

        if (snap && MathF.Sign(scale) == -MathF.Sign(value))
        {
            value = 0f;
        }

        return MoveTowards(MathF.Abs(scale) * (scale > 0f ? Max : Min), delta);
    }
}
