using Engine.Core;
using Engine.Preferences;

namespace TarvoloGame;

/// <summary>The coin store: one per run, kept across scene loads; it only seeds the balance on the first run.</summary>
public sealed class StoreScriptHandler : Behaviour
{
    public static StoreScriptHandler? storeScript;

    public int totalEarnedCoins;

    protected override void OnCreate()
    {
        if (storeScript is { IsDestroyed: false } other && other != this && other.Runtime == Runtime)
        {
            SceneObject.Destroy();
            return;
        }

        storeScript = this;
        SceneObject.KeepAcrossSceneLoads();
        totalEarnedCoins = Prefs.GetInt(LevelProgress.TotalCoinsKey, 0);
    }

    protected override void OnDestroy()
    {
        if (storeScript == this)
        {
            storeScript = null;
        }
    }

    /// <summary>Writes the first-run marker and a zero balance, once per install.</summary>
    public void InitialiseFirstRun()
    {
        if (Prefs.GetInt(LevelProgress.FirstTimeComingKey, 0) != 0)
        {
            return;
        }

        Prefs.SetInt(LevelProgress.FirstTimeComingKey, 1);
        Prefs.SetInt(LevelProgress.TotalCoinsKey, 0);
        Prefs.Save();
        totalEarnedCoins = 0;
    }
}
