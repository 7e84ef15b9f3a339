using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A UI element's event that scene code subscribes to (a click, the end of an edit).</summary>
public sealed class UIEvent : ICloneable
{
    private ListenerList<Action> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>A copy with the same listeners, which then change apart from this event's.</summary>
    public object Clone() => new UIEvent { _listeners = _listeners };

    public void Invoke()
    {
        foreach (var listener in _listeners.Current)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                // One broken handler must not swallow the event for the others.
                Log.Error("UI event listener failed: " + e);
            }
        }
    }
}
