using TarvoloPCC;

namespace TarvoloGame;

/// <summary>One kind of ad on a platform; it remembers the strategy of the last ad shown through it.</summary>
public abstract class GameAdBase
{
    public StrategyType StrategyType { get; set; }

    /// <summary>Handed to the resume request when a timer ad of this kind leaves the screen.</summary>
    public object? UserData { get; set; }

    public virtual void Init()
    {
    }
}
