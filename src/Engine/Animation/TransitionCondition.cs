/*
 * Pairs a parameter with a comparison; StateTransition.When calls Fits before creating a
 * condition, and Holds then tests a value passed in as a double.
 */
namespace Engine.Animation;

/// <summary>One test of a parameter that a transition needs to pass.</summary>
public sealed record TransitionCondition(GraphParameter Parameter, ConditionMode Mode, float Threshold)
{
    /// <summary>
    /// IsTrue and IsFalse ignore Threshold. Greater and Less are strict, so 2 is not greater than a
    /// threshold of 2.
    /// </summary>
    internal bool Holds(double value) => Mode switch
    {
        ConditionMode.IsTrue => value != 0d,
        ConditionMode.IsFalse => value == 0d,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equal => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        _ => false,
    };

    /// <summary>
    /// Float excludes Equal and NotEqual, which Holds compares exactly.
    /// </summary>
    internal static bool Fits(ParameterKind kind, ConditionMode mode) => kind switch
    {
        ParameterKind.Trigger => mode == ConditionMode.IsTrue,
        ParameterKind.Bool => mode is ConditionMode.IsTrue or ConditionMode.IsFalse,
        ParameterKind.Int => mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equal or ConditionMode.NotEqual,
        ParameterKind.Float => mode is ConditionMode.Greater or ConditionMode.Less,
        _ => false,
    };
}
