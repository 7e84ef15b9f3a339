namespace Vexo.Tools;

/// <summary>
/// Handlers of one frame callback, called in the order they were added; the same subscriber added
/// twice runs twice. Handlers may subscribe and unsubscribe while they are being called: the change
/// counts from the next call.
/// </summary>
public abstract class EventController<T>
    where T : class
{
    private readonly List<Action> _handlers = [];
    private Action[]? _calling;

    public IReadOnlyList<Action> Event => _handlers;

    /// <summary>The handler that stands for <paramref name="subscriber"/>: its <c>Process</c>.</summary>
    public abstract Action GetMethod(T subscriber);

    public void Add(T subscriber) => Add(GetMethod(subscriber));

    public void Add(Action handler)
    {
        _handlers.Add(handler);
        _calling = null;
    }

    /// <summary>Removes one subscription of the subscriber's <c>Process</c>, the latest one.</summary>
    public void Remove(T subscriber) => Remove(GetMethod(subscriber));

    public void Remove(Action handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0)
        {
            _handlers.RemoveAt(index);
            _calling = null;
        }
    }

    public void Invoke()
    {
        // The copy is kept until the handlers change, so a steady set costs nothing per frame.
        foreach (var handler in _calling ??= [.. _handlers])
        {
            handler();
        }
    }
}
