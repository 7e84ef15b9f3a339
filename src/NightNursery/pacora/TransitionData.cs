using Engine.Mathematics;
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>The blended posture values in force: a snapshot of one posture, or a mix of two.</summary>
public readonly record struct TransitionData(float Height, float Radius, float Speed) : IData
{
    public TransitionData(IData state)
        : this(state?.Height ?? throw new NullReferenceException("Cannot build transition data from no state"), state.Radius, state.Speed)
    {
    }

    public static TransitionData Lerp(IData a, IData b, float t) => new(
        ScalarMath.Lerp(a.Height, b.Height, t),
        ScalarMath.Lerp(a.Radius, b.Radius, t),
        ScalarMath.Lerp(a.Speed, b.Speed, t));
}
