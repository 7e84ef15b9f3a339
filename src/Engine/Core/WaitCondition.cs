namespace Engine.Core;

/// <summary>Waits until a condition holds (or while it holds); the condition is checked once per frame at the routines' stage.</summary>
public sealed class WaitCondition
{
    private readonly Func<bool> _condition;
    private readonly bool _resumeWhen;

    private WaitCondition(Func<bool> condition, bool resumeWhen)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
        _resumeWhen = resumeWhen;
    }

    public static WaitCondition Until(Func<bool> condition) => new(condition, resumeWhen: true);

    public static WaitCondition While(Func<bool> condition) => new(condition, resumeWhen: false);

    internal bool IsSatisfied() => _condition() == _resumeWhen;
}
