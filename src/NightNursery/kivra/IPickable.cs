using Engine.Physics;

namespace Kivra;

/// <summary>A physics item that can be picked up, held and let go.</summary>
public interface IPickable
{
    PhysicsBodyComponent? Rigid { get; set; }

    void OnPickUp();

    void OnHold();

    void OnRelease();
}
