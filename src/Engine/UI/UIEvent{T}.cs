using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A UI element's event that carries a value (the new slider value, the entered text).</summary>
public sealed class UIEvent<T> : ICloneable
{
    private ListenerList<Action<T>> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>A copy with the same listeners, which then change apart from this event's.</summary>
    public object Clone() => new UIEvent<T> { _listeners = _listeners };

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Current)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                // One broken handler must not swallow the event for the others.
                Log.Error("UI event listener failed: " + e);
            }
        }
    }
}
