using Framework.Events;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>An ad kind of the Android host, shown through its platform's bridge.</summary>
public abstract class AndroidGameAdBase : GameAdBase
{
    protected AndroidGameAdBase(PlatformAndroid owner)
    {
        Owner = owner;
    }

    public PlatformAndroid Owner { get; }

    /// <summary>
    /// The host reports every timer ad taking and leaving the screen to all kinds alike; only the kind
    /// whose last ad ran under the timer strategy answers, so a later ad of another strategy through the
    /// same kind stops it from pausing the game.
    /// </summary>
    protected void FollowTimerAdState() => GameEntry.Event.Subscribe(StrategyTimerAdStateChangedEventArgs.EventId, OnStrategyTimerAdStateChanged);

    private void OnStrategyTimerAdStateChanged(object? sender, GameEventArgs e)
    {
        if (e is not StrategyTimerAdStateChangedEventArgs state || StrategyType != StrategyType.TIMER)
        {
            return;
        }

        if (state.Pause)
        {
            GameEntry.Ad.TryPauseGameByStrategyTimer(StrategyType, UserData);
        }
        else
        {
            var userData = UserData;
            UserData = null;
            GameEntry.Ad.TryResumeGameByStrategyTimer(StrategyType, userData);
        }
    }
}
