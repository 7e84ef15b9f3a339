using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// Objects removed after their own delays, counted down by whoever owns the list, once a frame. An
/// object removed by other means leaves the list at the next count without complaint.
/// </summary>
[Serializable]
public class TrashList
{
    public List<TrashItem> list = [];

    public TrashItem Add(SceneObject trashedObject, float delay)
    {
        var item = new TrashItem(trashedObject, delay);
        list.Add(item);
        return item;
    }

    /// <summary>Counts down by this frame's game time.</summary>
    public void Update() => Update(EngineRuntime.Current.Time.DeltaTime);

    public void Update(float deltaTime) => CountDown(list, deltaTime);

    public void Remove(int index) => RemoveAt(list, index);

    public void Remove(TrashItem item) => Remove(list, item);

    public void Clear()
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            RemoveAt(list, i);
        }
    }

    /// <summary>From the last item to the first, so removing one never skips another.</summary>
    internal static void CountDown(List<TrashItem> items, float deltaTime)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            item.time -= deltaTime;
            if (item.time <= 0f || !item.trashedObject.IsAlive())
            {
                RemoveAt(items, i);
            }
        }
    }

    internal static void RemoveAt(List<TrashItem> items, int index)
    {
        items[index].Destroy();
        items.RemoveAt(index);
    }

    internal static void Remove(List<TrashItem> items, TrashItem item)
    {
        var index = items.IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(items, index);
        }
    }
}
