using System.Numerics;
using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// The level's countdown. It runs on real (unscaled) time so the slow motion of the pause and failed
/// screens does not stretch it; pauses are taken out by moving <see cref="startTime"/> forward instead.
/// The remaining time is shared through <see cref="ConstData"/>, which the menu and the in-level flow
/// also write; a value written there from outside is taken as the new remaining time.
/// </summary>
public sealed class TimerScript : Behaviour
{
    /// <summary>Below this many seconds the display turns red, and stays red for the rest of the level.</summary>
    public const float WarningSeconds = 10f;

    /// <summary>The countdown counts as run out at this remaining time, so the display never sits on 00:00 alive.</summary>
    public const float TimeOutSeconds = 0.5f;

    /// <summary>Game seconds between the time-out and the baby's laser eyes.</summary>
    public const float LaserEyesDelay = 10f;

    /// <summary>How far the shared value may drift from what this timer wrote before it counts as set from outside.</summary>
    private const float OutsideChangeTolerance = 0.1f;

    private static readonly Vector4 WarningRed = new(1f, 0f, 0f, 1f);

    public float targetTotalTime = ConstData.LevelSeconds;
    public float startTime;
    public float pausedTime;
    public bool isGamePaused;
    public bool isPaused;

    /// <summary>The level's allotted time, handed over at level start. Every level counts down from the
    /// full length; the value is kept for levels that come to need their own.</summary>
    public float time;

    public float lastGameTime;

    private float RealNow => Runtime.Time.RealtimeSinceStartup;

    /// <summary>Seconds left as of now, from the timer's own bookkeeping.</summary>
    public float Remaining => MathF.Max(targetTotalTime - (RealNow - startTime), 0f);

    /// <summary>Restarts the countdown at <paramref name="newTime"/> seconds, running (revive, restart).</summary>
    public void ResetTimer(float newTime)
    {
        targetTotalTime = newTime;
        startTime = RealNow;
        lastGameTime = newTime;
        ConstData.GameTime = newTime;
        ConstData.StopTimer = false;
        isGamePaused = false;
    }

    public void PauseTimer()
    {
        if (isGamePaused)
        {
            return;
        }

        isGamePaused = true;
        pausedTime = RealNow;
    }

    public void ResumeTimer()
    {
        if (!isGamePaused)
        {
            return;
        }

        isGamePaused = false;
        startTime += RealNow - pausedTime;
    }

    public void Levelfailed() => GameplayScript_Handler.gsh?.levelFail_CompleteStatusEvent(0);

    public void Laser_Eyes_On() => GameplayScript_Handler.gsh?.Killer_Baby_Eyes?.SetActive(true);

    /// <summary>The display text for a remaining time: whole minutes and whole seconds, "01:59".</summary>
    public static string Format(float remaining)
    {
        var minutes = (int)MathF.Floor(remaining / 60f);
        var seconds = (int)MathF.Floor(remaining % 60f);
        return $"{minutes:00}:{seconds:00}";
    }

    protected override void OnStart()
    {
        ConstData.Reset();
        startTime = RealNow;
        pausedTime = 0f;
        isPaused = false;
        isGamePaused = false;
        lastGameTime = ConstData.LevelSeconds;
    }

    protected override void OnLateUpdate()
    {
        if (!ConstData.StopTimer && !isGamePaused)
        {
            Count();
        }

        if (ConstData.GameTime <= TimeOutSeconds && !ConstData.StopTimer)
        {
            // Stopped first, so a failure sequence that takes frames cannot be started a second time.
            ConstData.StopTimer = true;
            Levelfailed();
            CallLater(nameof(Laser_Eyes_On), LaserEyesDelay);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            isPaused = true;
            pausedTime = RealNow;
        }
        else if (isPaused)
        {
            isPaused = false;
            startTime += RealNow - pausedTime;
        }
    }

    private void Count()
    {
        var now = RealNow;
        var shared = ConstData.GameTime;
        if (MathF.Abs(shared - lastGameTime) > OutsideChangeTolerance)
        {
            var remaining = MathF.Max(targetTotalTime - (now - startTime), 0f);
            if (MathF.Abs(shared - remaining) > OutsideChangeTolerance)
            {
                targetTotalTime = shared + (now - startTime);
            }
        }

        var left = MathF.Max(targetTotalTime - (now - startTime), 0f);
        ConstData.GameTime = left;
        lastGameTime = left;
        Show(left);
    }

    private static void Show(float remaining)
    {
        var display = GameplayScript_Handler.gsh?.timerText;
        if (display is null)
        {
            return;
        }

        display.Text = Format(remaining);
        if (remaining < WarningSeconds)
        {
            display.Color = WarningRed;
        }
    }
}
