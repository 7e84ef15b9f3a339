using Engine.Core;

namespace Vexo.Tools;

/// <summary>A pooled object that goes back to its pool whenever anything deactivates it.</summary>
public class AutoPoolItem : Behaviour, IPoolItem<AutoPoolItem>
{
    // Each copy is free or taken on its own; a copy must not share its template's flag.
    [RuntimeState]
    public BoolValueEvent avalibility = new();

    public BoolValueEvent Avalability => avalibility;

    public AutoPoolItem Item => this;

    public virtual void Instantiated()
    {
    }

    public virtual void Enable()
    {
        SceneObject.SetActive(true);
        avalibility.Value = false;
    }

    public virtual void ReEnable()
    {
    }

    /// <summary>Marks the item free; its object is already inactive, or about to be.</summary>
    public virtual void Disable() => avalibility.Value = true;

    protected override void OnDisable() => Disable();
}
