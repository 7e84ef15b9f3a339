using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// Turns the string events of an object's animation clips into ordinary events: a clip event naming
/// the method <c>Event</c> with an identifier runs the handlers added for that identifier, in the
/// order they were added, and then <see cref="OnEvent"/>, whatever the identifier.
/// </summary>
public class AnimatorEventRewind : Behaviour
{
    public Dictionary<string, Action?> Dispatcher { get; private set; } = new(StringComparer.Ordinal);

    public event Action<string>? OnEvent;

    /// <summary>Called by the animation for each clip event.</summary>
    public virtual void Event(string ID)
    {
        Invoke(ID);
        OnEvent?.Invoke(ID);
    }

    public virtual void Invoke(string ID)
    {
        if (Dispatcher.TryGetValue(ID, out var handler))
        {
            handler?.Invoke();
        }
    }

    public virtual void AddHandler(string ID, Action action) =>
        Dispatcher[ID] = Dispatcher.TryGetValue(ID, out var handler) ? handler + action : action;

    /// <summary>Removes the latest occurrence of <paramref name="action"/>; the identifier stays, perhaps without handlers.</summary>
    public virtual void RemoveHandler(string ID, Action action)
    {
        if (Dispatcher.TryGetValue(ID, out var handler))
        {
            Dispatcher[ID] = handler - action;
        }
    }

    public virtual void ClearHandler(string ID)
    {
        if (Dispatcher.ContainsKey(ID))
        {
            Dispatcher[ID] = null;
        }
    }

    /// <summary>Removes the handlers of every identifier; <paramref name="ID"/> is not looked at.</summary>
    public virtual void ClearHandlers(string ID) => Dispatcher.Clear();
}
