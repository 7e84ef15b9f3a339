/*
 * Works out once per step which trigger pairs began, stayed or ended. Every shape of every listed
 * trigger is tested against its neighbours, and each overlapping pair has its track stamped with
 * the current step number. ReportTriggers then compares the stamps with that number, so it must
 * run after all the shapes have been looked up. The reports wait in a list that the step hands to
 * the event handlers and clears afterwards.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Trigger overlaps. Jitter has no triggers, so after each step every enabled trigger looks up what
/// overlaps it: broad phase from the tree, then an exact shape test. A pair counts only when at least
/// one side moves (a body or a character), as two static colliders never meet.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A pair stays here from the step it is first found overlapping until the step that reports
    /// its end.
    /// </summary>
    private readonly Dictionary<ColliderPair, TriggerTrack> _triggerPairs = [];
    private readonly List<TriggerReport> _triggerReports = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<ColliderPair> _endedPairs = [];

    private void FindTriggerOverlaps()
    {
        var step = StepCount;
        foreach (var trigger in _triggers)
        {
            var shapes = trigger.Shapes;
            for (var i = 0; i < shapes.Count; i++)
            {
                FindOverlapsOf(trigger, shapes[i], step);
            }
        }

        ReportTriggers(step);
    }

    private void FindOverlapsOf(Collider trigger, RigidBodyShape shape, long step)
    {
        _candidates.Clear();
        var box = shape.WorldBoundingBox;
        Jitter.DynamicTree.Query(_candidates, in box);
        foreach (var proxy in _candidates)
        {
            // When two triggers meet, only the one with the lower Id records the pair: of 3 and 7,
            // trigger 3 tests 7, while 7 skips 3. Colliders on the same host are never paired.
            if (proxy is not RigidBodyShape otherShape || ColliderOf(proxy) is not { } other
                || ReferenceEquals(other, trigger)
                || (other.IsTrigger && other.Id < trigger.Id)
                || (!trigger.IsMoving && !other.IsMoving)
                || ReferenceEquals(other.Host, trigger.Host)
                || !ShouldCollide(trigger, other))
            {
                continue;
            }

            var pair = ColliderPair.Of(trigger, other);
            // Another shape of either collider has already proved this pair in this step, so the
            // exact test can be skipped.
            if (_triggerPairs.TryGetValue(pair, out var seen) && seen.SeenAt == step)
            {
                continue;
            }

            if (!ShapesOverlap(shape, otherShape))
            {
                continue;
            }

            // The reference points into the dictionary's own storage, so writes update the entry
            // in place; nothing may be added or removed while it is in use.
            ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggerPairs, pair, out var known);
            if (!known)
            {
                track.Trigger = trigger;
                track.Other = other;
                track.BeganAt = step;
            }

            track.SeenAt = step;
        }

        _candidates.Clear();
    }

    private void ReportTriggers(long step)
    {
        _endedPairs.Clear();
        foreach (var (pair, track) in _triggerPairs)
        {
            // A pair first seen in step 10 is reported as Began, in step 11 as Staying, and as
            // Ended in step 12 if no shape test stamped it then.
            if (track.SeenAt == step)
            {
                _triggerReports.Add(new TriggerReport(track.BeganAt == step ? ContactPhase.Began : ContactPhase.Staying, track.Trigger, track.Other));
            }
            else
            {
                _triggerReports.Add(new TriggerReport(ContactPhase.Ended, track.Trigger, track.Other));
                _endedPairs.Add(pair);
            }
        }

        // Removed after the walk, so the dictionary is not changed while enumerated; if the pair
        // meets again it gets a fresh track and begins anew.
        foreach (var pair in _endedPairs)
        {
            _triggerPairs.Remove(pair);
        }
    }

    private static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    private struct TriggerTrack
    {
        public Collider Trigger;
        public Collider Other;
        public long BeganAt;
        public long SeenAt;
    }
}
