namespace TarvoloGame;

/// <summary>A strategy's weights cannot be turned into a schedule; the strategy is not run.</summary>
public sealed class StrategyScheduleException : Exception
{
    public StrategyScheduleException(string message)
        : base(message)
    {
    }

    public StrategyScheduleException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public StrategyScheduleException()
    {
    }
}
