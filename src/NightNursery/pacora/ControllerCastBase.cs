using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Pacora;

/// <summary>
/// A short sphere cast from just inside the capsule outward (down for the ground, up for the roof),
/// sized to a fraction of the capsule's radius.
/// </summary>
public abstract partial class ControllerCastBase : FPControllerModule
{
    public LayerMask mask = LayerMask.All.Without(Layers.IgnoreCasts);
    public TriggerQuery triggerInteraction = TriggerQuery.WorldDefault;
    public float radiusScale = 0.5f;
    public float range = 0.1f;
    public float offset = 0.2f;

    [RuntimeState]
    private PhysicsWorld? _world;

    /// <summary>The hit of the last cast, or none.</summary>
    public ResaultData? Resault { get; protected set; }

    public bool HasResault => Resault.HasValue;

    public abstract Vector3 Start { get; }

    public abstract Vector3 Direction { get; }

    public float Radius => collider.Radius * radiusScale;

    /// <summary>Backed off inside the capsule, so the sphere starts clear of what it is looking for.</summary>
    public Vector3 RayStart => Start - (Direction * (offset + Radius));

    public override void Init(FPController link)
    {
        base.Init(link);
        _world = PhysicsSystem.Of(Runtime).World;
    }

    public virtual void Do()
    {
        _world ??= PhysicsSystem.Of(Runtime).World;
        Resault = _world.CastSphere(RayStart, Radius, Direction, out var hit, range + offset, mask, triggerInteraction)
            ? new ResaultData(hit, offset)
            : null;
    }
}
