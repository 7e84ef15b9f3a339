namespace Engine.Animation;

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition that asks for it fires, which clears it.</summary>
    Trigger,
}
