using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics of one runtime: a <see cref="PhysicsWorld"/> for all loaded scenes, stepped in each fixed
/// step before the behaviours' step hooks. Before a step (and before any query) objects moved by code
/// carry their bodies, colliders and characters along; after it, transforms follow their bodies and the
/// trigger and contact reports reach the behaviours. Every runtime has one from the start.
/// </summary>
public sealed class PhysicsSystem : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;
    private readonly PhysicsEventDispatcher _events;
    private readonly HashSet<Transform> _moved = [];
    private readonly List<Transform> _movedScratch = [];
    private readonly List<PhysicsBodyComponent> _bodies = [];
    private readonly List<ColliderComponent> _colliders = [];
    private readonly List<CharacterCapsuleComponent> _characters = [];
    private PhysicsWorld? _world;
    private IgnoredColliderPairs? _ignored;
    private bool _shutDown;
    private bool _writingTransforms;

    internal PhysicsSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        _events = new PhysicsEventDispatcher(runtime);
    }

    /// <summary>The physics of the current runtime.</summary>
    public static PhysicsSystem Current => Of(EngineRuntime.Current);

    /// <summary>
    /// The world, made the first time anything asks for it: every runtime has physics, most scenes put
    /// nothing in it, and a Jitter world is by far the largest thing a runtime would otherwise make.
    /// </summary>
    public PhysicsWorld World => _world ??= CreateWorld();

    FrameStage IEngineSubsystem.Stage => FrameStage.PhysicsStep;

    bool IEngineSubsystem.WatchesTransformMoves => true;

    /// <summary>Gravity of the world, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The physics of <paramref name="runtime"/>; an error when it has none.</summary>
    public static PhysicsSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.RequireSubsystem<PhysicsSystem>();
    }

    /// <summary>
    /// Makes two collider components pass through (and not trigger) each other, or undoes it. The choice
    /// holds while either is disabled and comes back with them.
    /// </summary>
    public void SetPairIgnored(ColliderComponent a, ColliderComponent b, bool ignored = true) => Ignored.Set(a, b, ignored);

    public bool IsPairIgnored(ColliderComponent a, ColliderComponent b) => Ignored.Contains(a, b);

    void IEngineSubsystem.FixedStep()
    {
        if (_world is null)
        {
            return;
        }

        ApplyMovedTransforms();
        SyncLayers();
        World.Step(_runtime.Time.FixedDeltaTime);
        FollowBodies();
        _events.Dispatch();
    }

    void IEngineSubsystem.TransformMoved(Transform transform)
    {
        // A scene without physics moves its objects for free: a component joining later reads its placement then.
        if (!_writingTransforms && (_bodies.Count > 0 || _colliders.Count > 0 || _characters.Count > 0))
        {
            _moved.Add(transform);
        }
    }

    void IEngineSubsystem.Shutdown()
    {
        _shutDown = true;
        _world?.Dispose();
    }

    private IgnoredColliderPairs Ignored => _ignored ??= new IgnoredColliderPairs(World);

    private PhysicsWorld CreateWorld()
    {
        ObjectDisposedException.ThrowIf(_shutDown, this);
        var world = new PhysicsWorld { FixedDeltaTime = _runtime.Time.FixedDeltaTime, QueryStarting = ApplyMovedTransforms };
        world.TriggerReported += _events.Queue;
        world.ContactReported += _events.Queue;
        return world;
    }

    /// <summary>Hands the placements that code gave to objects since the last look to their physics.</summary>
    internal void ApplyMovedTransforms()
    {
        if (_moved.Count == 0)
        {
            return;
        }

        _movedScratch.AddRange(_moved);
        _moved.Clear();
        foreach (var transform in _movedScratch)
        {
            if (!transform.SceneObject.IsDestroyed)
            {
                FollowTransform(transform);
            }
        }

        _movedScratch.Clear();
    }

    /// <summary>Places a transform for physics' own reasons (a character's move), without hearing it back as a code move.</summary>
    internal void PlaceTransform(Transform transform, Vector3 position)
    {
        _writingTransforms = true;
        try
        {
            transform.Position = position;
        }
        finally
        {
            _writingTransforms = false;
        }
    }

    internal void Add(PhysicsBodyComponent body) => _bodies.Add(body);

    internal void Remove(PhysicsBodyComponent body) => _bodies.Remove(body);

    internal void Add(ColliderComponent collider)
    {
        _colliders.Add(collider);
        Ignored.Apply(collider);
    }

    internal void Remove(ColliderComponent collider) => _colliders.Remove(collider);

    internal void Forget(ColliderComponent collider) => Ignored.Forget(collider);

    internal void Add(CharacterCapsuleComponent character) => _characters.Add(character);

    internal void Remove(CharacterCapsuleComponent character) => _characters.Remove(character);

    /// <summary>The moved object and its descendants, which moved with it.</summary>
    private static void FollowTransform(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case PhysicsBodyComponent body:
                    body.FollowTransform();
                    break;
                case ColliderComponent collider:
                    collider.FollowTransform();
                    break;
                case CharacterCapsuleComponent character:
                    character.FollowTransform();
                    break;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            FollowTransform(transform.GetChild(i));
        }
    }

    /// <summary>Objects have no layer-change notice, so colliders look at their object's layer before each step.</summary>
    private void SyncLayers()
    {
        foreach (var collider in _colliders)
        {
            collider.SyncLayer();
        }

        foreach (var character in _characters)
        {
            character.SyncLayer();
        }
    }

    private void FollowBodies()
    {
        _writingTransforms = true;
        try
        {
            foreach (var body in _bodies)
            {
                body.WriteTransform();
            }
        }
        finally
        {
            _writingTransforms = false;
        }
    }
}
