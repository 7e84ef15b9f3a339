using Engine.Core;

namespace Kivra;

/// <summary>The pickable item in hand, if any, shared like the interaction candidate; the actions are a variant's to fill in.</summary>
public class PickableData
{
    private Pickable? _pickableItem;

    public Pickable? PickableItem
    {
        get => _pickableItem.IsAlive() ? _pickableItem : null;
        set => _pickableItem = value;
    }

    public bool IsEmpty() => PickableItem is null;

    public bool IsSamePickable(Pickable? pickable) => PickableItem is { } current && ReferenceEquals(current, pickable);

    public void ResetData() => _pickableItem = null;

    public virtual void Pick()
    {
    }

    public virtual void Hold()
    {
    }

    public virtual void Release()
    {
    }
}
