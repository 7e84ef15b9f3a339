/*
 * Forwards reads and writes to the time object of whichever runtime is current, keeping no state
 * of its own. EngineRuntime.Current is looked up again on every access, so the same property can
 * answer for another runtime once a different one is made current, as HeadlessRunner does for its
 * async flow.
 */
namespace Engine.Core;

/// <summary>The current runtime's time (see <see cref="FrameTime"/>). Hot paths may hold <see cref="EngineRuntime.Time"/> instead.</summary>
public static class Timing
{
    public static float DeltaTime => EngineRuntime.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => EngineRuntime.Current.Time.UnscaledDeltaTime;

    public static float Time => EngineRuntime.Current.Time.Time;

    public static double TimeAsDouble => EngineRuntime.Current.Time.TimeAsDouble;

    public static float UnscaledTime => EngineRuntime.Current.Time.UnscaledTime;

    public static float RealtimeSinceStartup => EngineRuntime.Current.Time.RealtimeSinceStartup;

    public static float FixedTime => EngineRuntime.Current.Time.FixedTime;

    public static int FrameCount => EngineRuntime.Current.Time.FrameCount;

    public static bool InFixedStep => EngineRuntime.Current.Time.InFixedStep;

    public static DateTimeOffset UtcNow => EngineRuntime.Current.Time.UtcNow;

    /// <summary>
    /// Setting this changes only the runtime current at that moment; another runtime made current
    /// later answers with its own value.
    /// </summary>
    public static float TimeScale
    {
        get => EngineRuntime.Current.Time.TimeScale;
        set => EngineRuntime.Current.Time.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => EngineRuntime.Current.Time.FixedDeltaTime;
        set => EngineRuntime.Current.Time.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime
    {
        get => EngineRuntime.Current.Time.MaximumDeltaTime;
        set => EngineRuntime.Current.Time.MaximumDeltaTime = value;
    }
}
