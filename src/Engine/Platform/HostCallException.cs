namespace Engine.Platform;

/// <summary>A call into the host failed: no activity, no such method, arguments that do not fit, or an error in the host.</summary>
public sealed class HostCallException : Exception
{
    public HostCallException(string message)
        : base(message)
    {
    }

    public HostCallException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
