using Engine.Core;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>
/// Any number of tags on one object. While enabled on an active object it is in
/// <see cref="MultiTagTools.All"/>, so objects can be found by tag without searching the scene.
/// </summary>
public class MultiTag : Behaviour
{
    /// <summary>The tags in order; an empty slot is allowed and matches nothing.</summary>
    public List<TagElement?> elements = [];

    public int Length => elements.Count;

    public virtual TagElement? FindElement(string value)
    {
        foreach (var element in elements)
        {
            if (element is not null && element.Equals(value))
            {
                return element;
            }
        }

        return null;
    }

    public virtual TagElement? GetElement(int index) =>
        index >= 0 && index < elements.Count
            ? elements[index]
            : throw new ArgumentOutOfRangeException(nameof(index), "Index " + index + " Out Of Tag Elements Range");

    public virtual bool Contains(string value) => FindElement(value) is not null;

    public virtual bool Contains(TagElement element) => elements.Contains(element);

    public virtual bool Contains(IEnumerable<string> values) => values.All(Contains);

    public virtual bool Contains(IEnumerable<TagElement> values) => values.All(Contains);

    public virtual void AddTag(TagElement element)
    {
        if (Contains(element))
        {
            Log.Error("Trying to add a duplicate Tag Element of " + element.name);
            return;
        }

        elements.Add(element);
    }

    public virtual void RemoveTag(string value)
    {
        var element = FindElement(value) ?? throw new ArgumentException("No Tag Element Of Value " + value + " Was Found In MultiTag " + SceneObject.Name);
        elements.Remove(element);
    }

    public virtual void RemoveTag(TagElement element)
    {
        if (!elements.Remove(element))
        {
            Log.Warning("Trying To Remove Non-Added Tag " + element.name);
        }
    }

    public virtual void RegisterThis() => MultiTagTools.Register(this);

    public virtual void UnRegisterThis() => MultiTagTools.UnRegister(this);

    protected override void OnEnable() => RegisterThis();

    protected override void OnDisable() => UnRegisterThis();
}
