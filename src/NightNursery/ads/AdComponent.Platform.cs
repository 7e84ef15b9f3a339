using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Pausing the game while a timer ad holds the screen, and lifting only that pause.</summary>
public sealed partial class AdComponent
{
    /// <summary>The data node that says the current pause was made for a timer ad.</summary>
    public const string StrategyTimerAdFlagKey = "StrategyTimerAdFlag" + nameof(StrategyType.TIMER);

    public void TryPauseGameByStrategyTimer(StrategyType strategyType, object? userData)
    {
        if (strategyType != StrategyType.TIMER || !Build.PauseGameOnStrategyTimer || GameEntry.Base.IsGamePaused)
        {
            return;
        }

        GameEntry.DataNode.SetData(StrategyTimerAdFlagKey, true);
        GameEntry.Base.PauseGame();
    }

    /// <summary>A pause somebody else made (the pause menu) never set the flag, so it is left alone.</summary>
    public void TryResumeGameByStrategyTimer(StrategyType strategyType, object? userData)
    {
        if (strategyType != StrategyType.TIMER || GameEntry.DataNode.GetNode(StrategyTimerAdFlagKey) is null
            || !GameEntry.DataNode.GetData(StrategyTimerAdFlagKey, false))
        {
            return;
        }

        GameEntry.Base.ResumeGame();
        GameEntry.DataNode.SetData(StrategyTimerAdFlagKey, false);
    }
}
