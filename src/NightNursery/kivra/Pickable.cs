using Engine.Core;
using Engine.Physics;

namespace Kivra;

/// <summary>A physics item with pick-up, hold and release hooks for a derived type to fill in.</summary>
public class Pickable : Behaviour, IPickable
{
    [RuntimeState]
    private PhysicsBodyComponent? rigid;

    public PhysicsBodyComponent? Rigid
    {
        get => rigid;
        set => rigid = value;
    }

    public bool Picked { get; set; }

    public virtual void OnPickUp()
    {
    }

    public virtual void OnHold()
    {
    }

    public virtual void OnRelease()
    {
    }

    protected override void OnCreate() => rigid = GetComponent<PhysicsBodyComponent>();
}
