using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Pushes the bodies around it away once, at its start or when asked, with a sound and an effect.</summary>
public class Explosion : Behaviour
{
    private readonly List<Collider> _found = [];
    private readonly List<PhysicsBodyComponent> _bodies = [];

    public ForceData force = new(10000f);
    public float radius = 2f;
    public LayerMask mask = LayerMask.All;
    public TriggerQuery triggerInteraction = TriggerQuery.Ignore;
    public Vector3 offset;
    public PhysicsCheckController ignores = new();
    public AudioSource? aud;
    public SoundSet? _SFX;

    /// <summary>The visual effect played at the end; the engine has no particle system, so it is whatever the scene hangs here.</summary>
    public Action? particle;

    public event Action<PhysicsBodyComponent, float>? OnApply;

    public Vector3 WorldOffset => Transform.TransformVector(offset);

    public void Explode()
    {
        var center = Transform.Position + WorldOffset;
        PhysicsSystem.Of(Runtime).World.CollectInSphere(center, radius, _found, mask, triggerInteraction);
        _bodies.Clear();
        foreach (var found in _found)
        {
            if (found.Component is not ColliderComponent collider || ignores.Contains(collider) || collider.AttachedBody is not { } body)
            {
                continue;
            }

            if (!ignores.Contains(body) && !_bodies.Contains(body))
            {
                _bodies.Add(body);
            }
        }

        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var body = _bodies[i];
            var distance = Vector3.Distance(Transform.Position, body.Transform.Position);
            body.ApplyExplosion(force.value, center, radius, force.upwardsModifier, force.mode);
            OnApply?.Invoke(body, distance);
        }

        if (_SFX is not null && aud is not null)
        {
            aud.PlayOnce(_SFX.RandomClip);
        }

        particle?.Invoke();
    }

    protected override void OnStart() => Explode();
}
