using System.Globalization;
using Engine.Preferences;

namespace TarvoloGame;

/// <summary>
/// The keys the player's progress is kept under. Unlock flags live in the settings store; the chosen
/// level, the gameplay marker and the store's first-run values live in the engine's preferences.
/// </summary>
public static class LevelProgress
{
    public const string SelectedLevelKey = "SelectedLevel";
    public const string ComingFromGameplayKey = "ComingFromGP";
    public const string FirstTimeComingKey = "FirstTimeComing_1";
    public const string TotalCoinsKey = "TotalCoinsEarned";

    /// <summary>The name of the scene that holds every level.</summary>
    public const string GameplaySceneName = "Gameplay";

    /// <summary>"UnLockLevel" followed by the 0-based index in plain decimal.</summary>
    public static string UnlockKey(int level) => "UnLockLevel" + level.ToString(CultureInfo.InvariantCulture);

    public static bool IsUnlocked(int level) => GameEntry.Setting.GetBool(UnlockKey(level), false);

    /// <summary>Marks a level playable for good; a flag is never set back.</summary>
    public static void Unlock(int level)
    {
        GameEntry.Setting.SetBool(UnlockKey(level), true);
        GameEntry.Setting.Save();
    }

    public static int SelectedLevel
    {
        get => Prefs.GetInt(SelectedLevelKey, 0);
        set
        {
            Prefs.SetInt(SelectedLevelKey, value);
            Prefs.Save();
        }
    }
}
