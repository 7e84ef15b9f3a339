/*
 * Guards a list of components against duplicates and unknown removals, logging an error and
 * raising no event for either.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>What is inside a zone, in entry order, announcing each arrival and departure.</summary>
[Serializable]
public class CheckData<T>
    where T : Component
{
    /// <summary>
    /// Changing this list directly skips both the duplicate check and the events.
    /// </summary>
    public List<T> list = [];

    public event Action<T>? onAdd;

    public event Action<T>? onRemove;

    public IReadOnlyList<T> List => list;

    public bool HasData => list.Count > 0;

    public bool Contains(T element) => list.Contains(element);

    public void Add(T element)
    {
        if (list.Contains(element))
        {
            Log.Error("Trying To Add Duplicate Object " + element.Name);
            return;
        }

        list.Add(element);
        // Raised after the list has changed, so a handler already finds the element in it;
        // onRemove likewise finds it gone.
        onAdd?.Invoke(element);
    }

    public void Remove(T element)
    {
        if (!list.Remove(element))
        {
            Log.Error("Trying To Remove Non Registered Object " + element.Name);
            return;
        }

        onRemove?.Invoke(element);
    }
}
