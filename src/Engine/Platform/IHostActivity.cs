namespace Engine.Platform;

/// <summary>
/// The host application's current activity: instance methods called by name with plain arguments
/// (string, int, bool, float). A method that does not exist, or arguments that do not fit it, raise
/// <see cref="HostCallException"/>; so may a failure inside the host.
/// </summary>
public interface IHostActivity
{
    /// <summary>Calls the method and returns its result (null for a method without one).</summary>
    object? Call(string method, IReadOnlyList<object?> arguments);
}
