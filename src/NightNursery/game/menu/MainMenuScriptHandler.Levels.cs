using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using TarvoloPCC;

namespace TarvoloGame;

public sealed partial class MainMenuScriptHandler
{
    public const string LockedTitle = "提示";
    public const string LockedMessage = "关卡还没解锁呦(上一关通关后解锁本关)";

    /// <summary>Why the last level start did not happen, for the overlay to show; null while all is well.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>What the overlay says when the levels cannot be loaded.</summary>
    public string LoadFailureText => MenuTexts.Get("load.failed");

    public void selectLevel(int id)
    {
        currentSelectedLevel = id;
        var switchEnable = GameEntry.Switch.SwitchEnable;
        var unlocked = LevelProgress.IsUnlocked(id);
        if (!unlocked && switchEnable)
        {
            GameEntry.Ad.ShowRewardedVideoAd(HandleOnRewardedVideoCompleted, static () => { }, StrategyType.NONE, false);
            return;
        }

        if (!unlocked)
        {
            GameEntry.UI.OpenDialog(new DialogParams { Mode = 1, Title = LockedTitle, Message = LockedMessage, OnClickConfirm = _ => { } });
            return;
        }

        LevelProgress.SelectedLevel = id;
        loadingPanel?.SetActive(true);
        StartRoutine(LoadGameplay());
    }

    public void HandleOnRewardedVideoCompleted()
    {
        LevelProgress.Unlock(currentSelectedLevel);
        UnLockLevel(currentSelectedLevel);
    }

    public void UnLockLevel(int id)
    {
        if (id >= 0 && id < Levels.Length)
        {
            Levels[id].UnLockLevel();
        }
    }

    public void UnLockLevelWrite(int id)
    {
        if (id >= 0 && id < Levels.Length)
        {
            Levels[id].UnLockLevelWrite();
        }
    }

    public void GetAllLevelsUnLocked()
    {
        var switchEnable = GameEntry.Switch.SwitchEnable;
        for (var i = 0; i < Levels.Length; i++)
        {
            if (LevelProgress.IsUnlocked(i))
            {
                UnLockLevel(i);
            }
            else if (!switchEnable)
            {
                UnLockLevelWrite(i);
            }
        }
    }

    /// <summary>Whole percents, cut rather than rounded, so the text never claims more than has loaded.</summary>
    public static string PercentText(float progress) =>
        ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private IEnumerator LoadGameplay()
    {
        loadingPanel?.SetActive(true);
        if (!Runtime.Scenes.Catalog.HasScene(LevelProgress.GameplaySceneName))
        {
            // A build without its levels must not take the menu down: say so on the overlay and stay.
            LoadFailure = $"the level scene '{LevelProgress.GameplaySceneName}' is not part of this build";
            Log.Error(LoadFailure);
            if (loading_Text is not null)
            {
                loading_Text.Text = LoadFailureText;
            }

            CallLater(nameof(HideLoadFailure), 3f);
            yield break;
        }

        var load = Runtime.Scenes.LoadAsync(LevelProgress.GameplaySceneName);

        // The menu is gone by the time the load is done, and this routine with it.
        load.Completed += static _ => ConstData.Reset();
        while (!load.IsDone)
        {
            yield return null;
            if (loading_Text is not null)
            {
                loading_Text.Text = PercentText(load.Progress);
            }

            if (LoadingBar is not null)
            {
                LoadingBar.FillAmount = load.Progress;
            }
        }
    }

    public void HideLoadFailure() => loadingPanel?.SetActive(false);
}
