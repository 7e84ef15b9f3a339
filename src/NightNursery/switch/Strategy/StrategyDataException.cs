namespace TarvoloPCC.Strategy;

/// <summary>
/// A strategy item that is present and of the right type but cannot be used: its configuration does
/// not parse, or the list has no item of the type. Kept apart from argument errors so the switch
/// component can tell bad data from a programming fault.
/// </summary>
public sealed class StrategyDataException : Exception
{
    public StrategyDataException()
    {
    }

    public StrategyDataException(string message)
        : base(message)
    {
    }

    public StrategyDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
