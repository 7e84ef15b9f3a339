/*
 * Calls listeners in the order they were added, reading the list live, so one added during Invoke
 * is reached in the same pass.
 */
namespace Vexo.Tools;

/// <summary>Announces an option box's new index.</summary>
public sealed class OptionBoxEvent
{
    private readonly List<Action<int>> _listeners = [];

    public void AddListener(Action<int> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<int> listener) => _listeners.Remove(listener);

    public void Invoke(int index)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i](index);
        }
    }
}
