using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// A pooled object that its pool switches on and off: handing it out activates its object, giving it
/// back deactivates it. An object deactivated some other way stays taken and is not handed out again.
/// </summary>
public abstract class PoolItem : Behaviour, IPoolItem
{
    // Each copy is free or taken on its own; a copy must not share its template's flag.
    [RuntimeState]
    public BoolValueEvent avalibility = new();

    public BoolValueEvent Avalability => avalibility;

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

    public virtual void Disable()
    {
        SceneObject.SetActive(false);
        avalibility.Value = true;
    }
}
