using System.Collections;
using Engine.Core;
using Engine.Input;
using TarvoloPCC;

namespace TarvoloGame;

// The screens around play: pause, the two kinds of failure, the revive, and completion.
public sealed partial class GameplayScript_Handler
{
    /// <summary>Game seconds before the failed screen of a final failure: the fatal moment is seen first.</summary>
    public const float FinalFailureDelay = 0.4f;

    /// <summary>The countdown a revive gives back.</summary>
    public const float ReviveSeconds = 30f;

    /// <summary>Time-out and the failure events come through here; how many times tells a test the level failed once.</summary>
    public int FailureCount { get; private set; }

    public void pauseGameDialoug()
    {
        playButtonSound();
        var opening = !IsShown(pauseScreen);
        pauseScreen?.SetActive(true);
        Runtime.Time.TimeScale = SlowMotionScale;
        currentLevelModel?.timerScript?.PauseTimer();
        RefreshPlayInput();
        RequestInterstitial(opening);
    }

    public void resumeGameplay()
    {
        playButtonSound();
        optionsPanel?.SceneObject.SetActive(false);
        pauseScreen?.SetActive(false);
        Runtime.Time.TimeScale = 1f;
        currentLevelModel?.timerScript?.ResumeTimer();
        RefreshPlayInput();
    }

    /// <summary>The level is lost for good: no revive on the failed screen.</summary>
    public void levelFailed()
    {
        Btn_Rebirth?.SetActive(false);
        StartRoutine(FailForGood());
    }

    /// <summary>Offers a rewarded video for thirty more seconds; a video that fails or is closed early changes nothing.</summary>
    public void ShowRewardedTimes()
    {
        playButtonSound();
        if (GameEntry.Exists)
        {
            // A failed or closed video leaves the failed screen as it is, so the failure side does nothing.
            GameEntry.Ad.ShowRewardedVideoAd(WatchAdGetTimes, static () => { }, StrategyType.NONE, false);
        }
    }

    /// <summary>The revive, once its video has been watched: back to play with thirty seconds.</summary>
    public void WatchAdGetTimes()
    {
        ShowButtons();
        failedScreen?.SetActive(false);
        Runtime.Time.TimeScale = 1f;
        RefreshPlayInput();
        if (currentLevelModel?.timerScript is { } timer)
        {
            timer.ResetTimer(ReviveSeconds);
        }
        else
        {
            ConstData.GameTime = ReviveSeconds;
            ConstData.StopTimer = false;
        }
    }

    /// <summary>Stops the countdown at once, then shows the complete screen after <paramref name="time"/> game seconds.</summary>
    public void LevelCompleteEvent(float time)
    {
        ConstData.StopTimer = true;
        StartRoutine(Complete(time));
    }

    /// <summary>Back (Escape) opens the pause screen over whatever is showing, until the level is being left.</summary>
    protected override void OnLateUpdate()
    {
        if (Runtime.Input.WasPressed(Key.Escape) && Leaving is null)
        {
            pauseGameDialoug();
        }
    }

    private IEnumerator FailWithRevive()
    {
        FailureCount++;
        HideButtons();
        yield return Wait.Seconds(FailedScreenDelay);
        var opening = !IsShown(failedScreen);
        failedScreen?.SetActive(true);
        Runtime.Time.TimeScale = SlowMotionScale;
        RefreshPlayInput();
        RequestInterstitial(opening);
    }

    private IEnumerator FailForGood()
    {
        FailureCount++;
        yield return Wait.Seconds(FinalFailureDelay);
        var opening = !IsShown(failedScreen);
        failedScreen?.SetActive(true);
        Runtime.Time.TimeScale = 0f;
        RefreshPlayInput();
        RequestInterstitial(opening);
    }

    /// <summary>The one level whose fade overlay is closed as it completes.</summary>
    private const int FadeLevelIndex = 8;

    /// <summary>Set once the fade overlay of that level has been switched off.</summary>
    public bool isCloseFade;

    private IEnumerator Complete(float time)
    {
        yield return Wait.Seconds(time);
        Runtime.Time.TimeScale = 0f;
        if (selectedLevel == FadeLevelIndex && !isCloseFade)
        {
            currentLevelModel?.DisableFadeScreenOverlay();
            isCloseFade = true;
        }

        currentLevelModel?.SceneObject.SetActive(false);
        // Next is offered only where it can lead somewhere: not after the last level, and not without the
        // entry object, whose settings store and videos are what open a level (Home stays either way).
        nextLevelButton?.SceneObject.SetActive(HasNextLevel && GameEntry.Exists);
        var opening = !IsShown(completeScreen);
        completeScreen?.SetActive(true);
        RefreshPlayInput();
        var next = Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey) + 1;
        if (GameEntry.Exists)
        {
            // Written at once: a phone may end the game on this screen, and the earned level must survive that.
            LevelProgress.Unlock(next);
        }

        RequestInterstitial(opening);
    }
}
