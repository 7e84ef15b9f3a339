using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace TarvoloGame;

/// <summary>
/// The baby's laser eyes, switched on once the level has been lost: they scream as they light, hum
/// while they burn, and each beam reaches to <see cref="target"/> or to the first wall in its way.
/// </summary>
public sealed class LaserEyes : Behaviour
{
    /// <summary>Past this a beam simply fades out into the dark.</summary>
    public const float MaxBeamLength = 30f;

    public AudioSource? Source;
    public AudioClip? Scream;
    public AudioClip? Hum;
    public Transform? target;

    /// <summary>Each beam stretches along its own Y axis from the eye it starts at (its parent).</summary>
    public Transform[] beams = [];

    protected override void OnEnable()
    {
        if (Source is null)
        {
            return;
        }

        Source.Volume = SoundManager.EffectsLevelIn(Runtime);
        if (Hum is not null)
        {
            (Source.Clip, Source.Loop) = (Hum, true);
            Source.Play();
        }

        if (Scream is not null)
        {
            Source.PlayOnce(Scream);
        }
    }

    /// <summary>The options may change behind the pause screen while the eyes burn.</summary>
    protected override void OnUpdate() => Source?.Volume = SoundManager.EffectsLevelIn(Runtime);

    protected override void OnLateUpdate()
    {
        foreach (var beam in beams)
        {
            var eye = beam.Parent ?? beam;
            var reach = Reach(eye.Position);
            // The reach is in metres; the beam's scale counts in its eye's units, which the baby's size stretches.
            var length = eye.InverseTransformVector(eye.Forward * reach).Length();
            beam.LocalScale = new System.Numerics.Vector3(1f, length, 1f);
        }
    }

    private float Reach(System.Numerics.Vector3 eye)
    {
        if (target is null)
        {
            return MaxBeamLength;
        }

        var toTarget = target.Position - eye;
        var distance = MathF.Min(toTarget.Length(), MaxBeamLength);
        if (distance < 1e-4f)
        {
            return 0f;
        }

        var world = PhysicsSystem.Of(Runtime).World;
        return world.CastRay(eye, toTarget / toTarget.Length(), out var hit, distance, triggers: TriggerQuery.Ignore) ? hit.Distance : distance;
    }
}
