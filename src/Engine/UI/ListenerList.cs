namespace Engine.UI;

/// <summary>
/// The subscribers of a UI event. The array is replaced, never changed, on subscription, so a
/// listener may subscribe or unsubscribe while an invocation runs without disturbing it.
/// </summary>
internal struct ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[]? _listeners;

    public readonly int Count => _listeners?.Length ?? 0;

    public readonly TDelegate[] Current => _listeners ?? [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. Current, listener];
    }

    public void Remove(TDelegate listener)
    {
        var current = Current;
        var index = Array.IndexOf(current, listener);
        if (index >= 0)
        {
            _listeners = [.. current[..index], .. current[(index + 1)..]];
        }
    }

    public void Clear() => _listeners = null;

}
