using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using TarvoloPCC;

namespace TarvoloGame;

// Leaving the level: restart with a progress display, back to the menu, on to the next level.
public sealed partial class GameplayScript_Handler
{
    /// <summary>How much the self-filling bar grows on each physics step.</summary>
    public const float SelfFillStep = 0.003f;

    public SceneObject? loadingScreen;
    public Image? LoadingImage;
    public Label? loading_Text;

    /// <summary>While true the loading bar grows by itself, a step at a time, until it is full.</summary>
    public bool Isloading;

    /// <summary>The loading screen's caption: where the player is going.</summary>
    public LocalizedLabel? loadingCaption;

    /// <summary>The next-level button of the complete screen; its video badge marks a level still to be earned.</summary>
    public LevNext? nextLevelButton;

    /// <summary>Whether a level follows the one being played; after the last, next goes home.</summary>
    public bool HasNextLevel => Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey) < Levels.Length - 1;

    private const string ReloadCaption = "loading";
    private const string MenuCaption = "play.leaving";

    private SceneLoadOperation? _leaving;

    /// <summary>The scene load this handler started, while it runs; null otherwise.</summary>
    public SceneLoadOperation? Leaving => _leaving is { IsDone: false } ? _leaving : null;

    /// <summary>Plays the level again from the start, with the loading screen counting up while the scene reloads.</summary>
    public void restartGame()
    {
        playButtonSound();
        if (Leaving is not null)
        {
            return;
        }

        ShowLoadingScreen(ReloadCaption);
        Runtime.Time.TimeScale = 1f;
        ConstData.Reset();
        _leaving = StartLoad(Runtime.Scenes.ActiveSceneName, async: true);
        if (_leaving is not null)
        {
            StartRoutine(ShowReloadProgress(_leaving));
        }
    }

    /// <summary>Back to the menu at once.</summary>
    public void restartToMainMenu()
    {
        playButtonSound();
        if (Leaving is not null)
        {
            return;
        }

        ShowLoadingScreen(MenuCaption);
        Runtime.Time.TimeScale = 1f;
        _leaving = StartLoad(MainMenuScene.Name, async: false);
    }

    /// <summary>Back to the menu, loaded in the background; the bar fills by itself meanwhile.</summary>
    public void home()
    {
        playButtonSound();
        if (Leaving is not null)
        {
            return;
        }

        ShowLoadingScreen(MenuCaption);
        Runtime.Time.TimeScale = 1f;
        Isloading = true;
        _leaving = StartLoad(MainMenuScene.Name, async: true);
    }

    /// <summary>
    /// On to the next level when it is open; when it still has to be earned, a rewarded video opens it
    /// and the player stays on this screen to press again. After the last level it is back to the menu.
    /// </summary>
    public void next()
    {
        playButtonSound();
        Runtime.Time.TimeScale = 1f;
        if (Leaving is not null)
        {
            return;
        }

        var current = Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey);
        if (!HasNextLevel)
        {
            home();
            return;
        }

        if (GameEntry.Exists && LevelProgress.IsUnlocked(current + 1))
        {
            Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, current + 1);
            Runtime.Preferences.Save();
            Btn_Rebirth?.SetActive(true);
            _leaving = StartLoad(Runtime.Scenes.ActiveSceneName, async: false);
            return;
        }

        ShowRewardedNextLevel();
    }

    /// <summary>Offers a rewarded video for the next level; a video that fails or is closed early changes nothing.</summary>
    public void ShowRewardedNextLevel()
    {
        if (GameEntry.Exists)
        {
            GameEntry.Ad.ShowRewardedVideoAd(WatchAdGetNextLevel, static () => { }, StrategyType.NONE, false);
        }
    }

    /// <summary>The video for the next level was watched: it is open now, and the next press plays it.</summary>
    public void WatchAdGetNextLevel()
    {
        if (GameEntry.Exists)
        {
            LevelProgress.Unlock(Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey) + 1);
        }

        nextLevelButton?.VedioIcon?.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (!Isloading || LoadingImage is null)
        {
            return;
        }

        // Clamped, so the bar ends exactly full instead of stepping past it and never counting as done.
        LoadingImage.FillAmount = MathF.Min(1f, LoadingImage.FillAmount + SelfFillStep);
        if (LoadingImage.FillAmount >= 1f)
        {
            Isloading = false;
        }
    }

    private IEnumerator ShowReloadProgress(SceneLoadOperation load)
    {
        while (!load.IsDone)
        {
            yield return null;
            loading_Text?.Text = MainMenuScriptHandler.PercentText(load.Progress);
            LoadingImage?.FillAmount = load.Progress;
        }

        if (currentLevelModel is { IsDestroyed: false, timerScript: { IsDestroyed: false } timer })
        {
            timer.ResetTimer(ConstData.LevelSeconds);
        }
    }

    /// <summary>Starts a scene load; a scene this build does not have is reported and the player stays where they are.</summary>
    private SceneLoadOperation? StartLoad(string scene, bool async)
    {
        if (!Runtime.Scenes.Catalog.HasScene(scene))
        {
            Log.Error($"the scene '{scene}' is not part of this build; the player stays in the level");
            loadingScreen?.SetActive(false);
            RefreshPlayInput();
            return null;
        }

        return async ? Runtime.Scenes.LoadAsync(scene) : Runtime.Scenes.Load(scene);
    }

    private void ShowLoadingScreen(string captionKey)
    {
        loadingScreen?.SetActive(true);
        if (loadingCaption is { } caption)
        {
            caption.Key = captionKey;
            caption.Target?.Text = MenuTexts.Get(captionKey);
        }

        loading_Text?.Text = captionKey == ReloadCaption ? MainMenuScriptHandler.PercentText(0f) : string.Empty;
        LoadingImage?.FillAmount = 0f;
        RefreshPlayInput();
    }
}
