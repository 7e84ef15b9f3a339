using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// How fast each new pair met, kept until its contact is reported and its bounce is given. A body swept
/// ahead of a fast step is caught by a predicted contact while still short of the surface; that contact
/// removes most of the approach before the shapes touch, so the bounce and the reported impact must come
/// from the speed remembered when the pair was first seen, not from what is left when they touch.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Approach below which no bounce is given, as for contacts that are touching when found.</summary>
    private const float BounceThreshold = 1f;

    /// <summary>Gap at which the solver stops closing a predicted contact gradually and a bounce can act.</summary>
    private const float BounceGap = 0.02f;

    /// <summary>A predicted point further apart than this after the step is not touching.</summary>
    private const float TouchingGap = 0.0005f;

    /// <summary>Steps a remembered meeting waits for its pair to touch before it is forgotten.</summary>
    private const int ImpactLifetime = 4;

    private readonly Dictionary<ArbiterKey, Impact> _impacts = [];
    private readonly List<ArbiterKey> _staleImpacts = [];
    private readonly HashSet<ArbiterKey> _predictedPairs = [];

    /// <summary>
    /// Remembers how fast a new pair met, before the solver stops it. A pair met again before its first
    /// meeting was used keeps the first, fastest approach.
    /// </summary>
    internal void NoteImpact(ArbiterKey key, Vector3 relativeVelocity) =>
        _impacts.TryAdd(key, new Impact { RelativeVelocity = relativeVelocity, Step = StepCount });

    /// <summary>The approach remembered for a pair that just began touching, consumed by its first report.</summary>
    private bool TakeImpact(ArbiterKey key, out Vector3 relativeVelocity)
    {
        if (_impacts.Remove(key, out var impact))
        {
            relativeVelocity = impact.RelativeVelocity;
            return true;
        }

        relativeVelocity = default;
        return false;
    }

    /// <summary>
    /// Runs after Jitter has found this step's contacts and before it solves them: a pair whose predicted
    /// contact has brought it to the surface bounces with the speed it arrived at, once.
    /// </summary>
    private void GiveRememberedBounces(TimeStep timeStep)
    {
        foreach (var (key, _) in _impacts)
        {
            ref var impact = ref CollectionsMarshal.GetValueRefOrNullRef(_impacts, key);
            if (impact.Bounced || !Jitter.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                continue;
            }

            ref var data = ref arbiter.Handle.Data;
            for (var i = 0; i < ContactPoints.Capacity; i++)
            {
                if ((data.UsageMask & (1u << i)) == 0)
                {
                    continue;
                }

                ref var contact = ref ContactAt(ref data, i);
                if (Separation(ref data, ref contact) < -BounceGap)
                {
                    continue;
                }

                var approach = Vector3.Dot(impact.RelativeVelocity, contact.Normal);
                var bounce = data.Restitution * approach;
                if (approach > BounceThreshold && bounce > contact.Bias)
                {
                    // Marking the point new keeps Jitter from discarding the bias before it solves.
                    contact.Flag |= ContactData.Contact.Flags.NewContact;
                    contact.Bias = bounce;
                }

                impact.Bounced = true;
            }
        }
    }

    /// <summary>Forgets meetings whose pairs never came to touch.</summary>
    private void ForgetStaleImpacts()
    {
        if (_impacts.Count == 0)
        {
            return;
        }

        foreach (var (key, impact) in _impacts)
        {
            if (StepCount - impact.Step > ImpactLifetime)
            {
                _staleImpacts.Add(key);
            }
        }

        foreach (var key in _staleImpacts)
        {
            _impacts.Remove(key);
        }

        _staleImpacts.Clear();
    }

    /// <summary>Marks a pair that got a contact predicted ahead of its motion this step.</summary>
    internal void NotePrediction(ArbiterKey key) => _predictedPairs.Add(key);

    /// <summary>
    /// A predicted point only serves the step it was made for. Left in place, one that stopped its body
    /// just short of the surface would hold it there, off centre, as if it stood on it; dropping it lets
    /// the body settle onto a real contact.
    /// </summary>
    private void DropPredictedPoints()
    {
        if (_predictedPairs.Count == 0)
        {
            return;
        }

        foreach (var key in _predictedPairs)
        {
            if (!Jitter.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                continue;
            }

            ref var data = ref arbiter.Handle.Data;
            for (var i = 0; i < ContactPoints.Capacity; i++)
            {
                if ((data.UsageMask & (1u << i)) != 0 && Separation(ref data, ref ContactAt(ref data, i)) < -TouchingGap)
                {
                    data.UsageMask &= ~(1u << i);
                }
            }
        }

        _predictedPairs.Clear();
    }

    /// <summary>Depth of a contact point: positive when overlapping, negative across a predicted gap.</summary>
    private static float Separation(ref ContactData data, ref ContactData.Contact contact)
    {
        var onBody1 = (Vector3)data.Body1.Data.Position + (Vector3)contact.RelativePosition1;
        var onBody2 = (Vector3)data.Body2.Data.Position + (Vector3)contact.RelativePosition2;
        return Vector3.Dot(onBody1 - onBody2, contact.Normal);
    }

    private struct Impact
    {
        public Vector3 RelativeVelocity;
        public long Step;
        public bool Bounced;
    }
}
