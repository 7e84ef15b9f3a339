namespace Engine.Animation;

/// <summary>
/// How a transition condition compares its parameter: triggers take <see cref="IsTrue"/>; bools
/// <see cref="IsTrue"/> or <see cref="IsFalse"/>; ints every comparison; floats <see cref="Greater"/> or
/// <see cref="Less"/>.
/// </summary>
public enum ConditionMode
{
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Equal,
    NotEqual,
}
