namespace Engine.Platform;

/// <summary>
/// A host activity for tests: it knows the methods it was told about (name, parameter types, answer),
/// records every call it accepts, and raises like a real host on an unknown method or mismatched
/// arguments. Types are matched exactly, as the host's own method signatures would be.
/// </summary>
public sealed class RecordingHostActivity : IHostActivity
{
    private readonly Dictionary<string, (Type[] Parameters, Func<IReadOnlyList<object?>, object?> Answer)> _methods = new(StringComparer.Ordinal);
    private readonly List<HostCall> _calls = [];
    private readonly object _gate = new();

    public IReadOnlyList<HostCall> Calls
    {
        get
        {
            lock (_gate)
            {
                return [.. _calls];
            }
        }
    }

    /// <summary>Declares a method; the answer defaults to none.</summary>
    public RecordingHostActivity Define(string method, Type[] parameters, Func<IReadOnlyList<object?>, object?>? answer = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        lock (_gate)
        {
            _methods[method] = ([.. parameters], answer ?? (_ => null));
        }

        return this;
    }

    /// <summary>Declares a method that always answers <paramref name="result"/>.</summary>
    public RecordingHostActivity Returns(string method, object? result, params Type[] parameters) => Define(method, parameters, _ => result);

    public object? Call(string method, IReadOnlyList<object?> arguments)
    {
        (Type[] Parameters, Func<IReadOnlyList<object?>, object?> Answer) entry;
        lock (_gate)
        {
            if (!_methods.TryGetValue(method, out entry))
            {
                throw new HostCallException($"The host has no method {method}.");
            }
        }

        if (arguments.Count != entry.Parameters.Length || arguments.Where((a, i) => a is null ? entry.Parameters[i] != typeof(string) : a.GetType() != entry.Parameters[i]).Any())
        {
            var given = string.Join(", ", arguments.Select(a => a?.GetType().Name ?? "null"));
            var wanted = string.Join(", ", entry.Parameters.Select(p => p.Name));
            throw new HostCallException($"The host method {method} takes ({wanted}), not ({given}).");
        }

        lock (_gate)
        {
            _calls.Add(new HostCall(method, [.. arguments]));
        }

        return entry.Answer(arguments);
    }

    public void ClearCalls()
    {
        lock (_gate)
        {
            _calls.Clear();
        }
    }
}
