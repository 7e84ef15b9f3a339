using Engine.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// One simulated world over Jitter2: bodies, colliders, character capsules, the collision matrix,
/// queries and the trigger and contact reports raised after each step. Everything here runs on the
/// thread that steps the world; nothing may be changed while <see cref="Step(float)"/> runs.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Dictionary<ulong, Collider> _collidersByShape = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<CharacterCapsule> _characters = [];
    private List<PhysicsBody> _pending = [];
    private List<PhysicsBody> _pendingInStep = [];
    private int _nextColliderId;

    /// <summary>The bodies Jitter keeps for itself, so the world knows when it holds none of ours.</summary>
    private readonly int _emptyBodyCount;

    public PhysicsWorld()
    {
        Refusals = new RefusalWarnings(() => "PhysicsWorld");
        Jitter = new World
        {
            BroadPhaseFilter = new CollisionPairFilter(this),
        };
        Jitter.NarrowPhaseFilter = new SurfaceFilter(this, Jitter.NarrowPhaseFilter);
        Jitter.PreSubStep += GiveRememberedBounces;
        InitialiseLayerMatrix();
        _emptyBodyCount = Jitter.RigidBodies.Count;
    }

    /// <summary>Gravity in metres per second squared; (0, -9.81, 0) unless changed.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set
        {
            if (Refusals.Accept(value, "gravity"))
            {
                Jitter.Gravity = value;
            }
        }
    }

    /// <summary>The step <see cref="Step()"/> uses, seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Whether queries that leave it to the world see trigger colliders.</summary>
    public bool QueriesIncludeTriggers { get; set; } = true;

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    public bool IsDisposed => Jitter.IsDisposed;

    internal World Jitter { get; }

    /// <summary>Called before every query, so the layer above can bring moved objects up to date first.</summary>
    internal Action? QueryStarting { get; set; }

    internal RefusalWarnings Refusals { get; }

    public void Dispose() => Jitter.Dispose();

    internal int NextColliderId() => ++_nextColliderId;

    internal void MapShape(RigidBodyShape shape, Collider collider) => _collidersByShape[shape.ShapeId] = collider;

    internal void UnmapShape(RigidBodyShape shape) => _collidersByShape.Remove(shape.ShapeId);

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _collidersByShape.TryGetValue(shapeId, out collider!);

    internal Collider? ColliderOf(object? proxy) =>
        proxy is RigidBodyShape shape && _collidersByShape.TryGetValue(shape.ShapeId, out var collider) ? collider : null;

    internal void AddTrigger(Collider trigger) => _triggers.Add(trigger);

    internal void RemoveTrigger(Collider trigger) => _triggers.Remove(trigger);

    internal void AddCharacter(CharacterCapsule character) => _characters.Add(character);

    internal void RemoveCharacter(CharacterCapsule character) => _characters.Remove(character);

    internal void QueuePending(PhysicsBody body) => _pending.Add(body);

    internal void ForgetBody(PhysicsBody body) => _pending.Remove(body);
}
