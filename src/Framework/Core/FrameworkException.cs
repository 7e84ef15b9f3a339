namespace Framework.Core;

/// <summary>
/// A misuse of the framework or bad data handed to it. The message is meant for the log as it is,
/// so it names what was wrong (the table, the key, the state) without wrapping.
/// </summary>
public sealed class FrameworkException : Exception
{
    public FrameworkException(string message)
        : base(message)
    {
    }

    public FrameworkException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
