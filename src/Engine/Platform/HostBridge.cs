namespace Engine.Platform;

/// <summary>
/// Calls into the host application's current activity. Arguments must be plain (string, int, bool,
/// float); results are read as string, int, bool or float. Every failure raises <see cref="HostCallException"/>.
/// </summary>
public sealed class HostBridge
{
    /// <summary>Set by whoever stands in for the host (the desktop host, a test); null when there is no host.</summary>
    public IHostActivity? CurrentActivity { get; set; }

    public object? Call(string method, params object?[] arguments)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        arguments ??= [];
        foreach (var argument in arguments)
        {
            if (argument is not (string or int or bool or float))
            {
                throw new HostCallException(
                    $"Host method {method}: the argument {argument ?? "null"} ({argument?.GetType().Name ?? "no type"}) is not a string, int, bool or float.");
            }
        }

        var activity = CurrentActivity ?? throw new HostCallException($"Host method {method}: there is no host activity.");
        try
        {
            return activity.Call(method, arguments);
        }
        catch (HostCallException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new HostCallException($"Host method {method} failed: {e.Message}", e);
        }
    }

    /// <summary>Calls the method and reads its result as <typeparamref name="T"/> (string, int, bool or float).</summary>
    public T Call<T>(string method, params object?[] arguments)
    {
        var result = Call(method, arguments);
        return result switch
        {
            T typed => typed,
            null when typeof(T) == typeof(string) => default!,
            _ => throw new HostCallException($"Host method {method} answered {result ?? "nothing"} where a {typeof(T).Name} was expected."),
        };
    }
}
