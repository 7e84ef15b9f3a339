namespace Engine.Core;

/// <summary>
/// What a routine yields: null for the next frame, <see cref="Seconds"/> or <see cref="RealSeconds"/>,
/// <see cref="EndOfFrame"/>, <see cref="Until"/> or <see cref="While"/> a condition, another
/// <see cref="Routine"/> (or an <see cref="System.Collections.IEnumerator"/>, run as a nested routine)
/// or any <see cref="IRoutineWait"/>. Anything else waits one frame. Loops that wait often should keep
/// their wait object instead of making a new one each time.
/// </summary>
public static class Wait
{
    public static object? NextFrame => null;

    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitCondition Until(Func<bool> condition) => WaitCondition.Until(condition);

    public static WaitCondition While(Func<bool> condition) => WaitCondition.While(condition);

    internal static float ValidSeconds(float seconds) => float.IsNaN(seconds)
        ? throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait needs a number of seconds.")
        : Math.Max(0f, seconds);
}
