namespace TarvoloGame;

/// <summary>
/// The level countdown shared by the menu, the in-level flow and the timer. One per process, as the
/// game has one level running at a time; every scene change resets it before the level starts.
/// </summary>
public static class ConstData
{
    public const float LevelSeconds = 120f;

    /// <summary>Seconds left in the level's countdown.</summary>
    public static float GameTime { get; set; } = LevelSeconds;

    /// <summary>The countdown is halted (the level is complete, or the timer was stopped).</summary>
    public static bool StopTimer { get; set; }

    /// <summary>Back to a fresh level: 120 seconds, running.</summary>
    public static void Reset(float gameTime = LevelSeconds)
    {
        GameTime = gameTime;
        StopTimer = false;
    }
}
