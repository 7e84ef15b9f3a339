using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Contact reports and per-pair materials. Jitter keeps one arbiter per touching pair of shapes; after
/// each step the awake arbiters are read, merged per pair of colliders and compared with the previous
/// step. Pairs of sleeping bodies keep their arbiters and stay quietly in contact.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Relative speed along the surface above which a pair counts as sliding, metres per second.</summary>
    private const float SlidingSpeed = 0.05f;

    private readonly Dictionary<ColliderPair, ContactTrack> _contacts = [];
    private readonly List<ContactReport> _contactReports = [];
    private readonly List<ColliderPair> _endedPairs = [];
    private readonly Dictionary<ArbiterKey, Vector3> _impacts = [];

    /// <summary>Remembers how fast a new pair met, before the solver stops it, for its first report.</summary>
    internal void NoteImpact(ArbiterKey key, Vector3 relativeVelocity) => _impacts[key] = relativeVelocity;
    private void FindContacts()
    {
        var step = StepCount;
        foreach (ref var data in Jitter.RawData.ActiveContacts)
        {
            if (!TryGetCollider(data.Key.Key1, out var onBody1) || !TryGetCollider(data.Key.Key2, out var onBody2))
            {
                continue;
            }

            var pair = ColliderPair.Of(onBody1, onBody2);
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                // Every point of this arbiter broke; Jitter drops such arbiters later, the report ends now.
                if (_contacts.TryGetValue(pair, out var broken))
                {
                    broken.BrokenAt = step;
                    _contacts[pair] = broken;
                }

                continue;
            }

            var sliding = ApplyMaterials(ref data);
            ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, pair, out var known);
            if (!known)
            {
                track.First = onBody1.Id == pair.First ? onBody1 : onBody2;
                track.Second = ReferenceEquals(track.First, onBody1) ? onBody2 : onBody1;
                track.BeganAt = step;
            }

            if (track.SeenAt != step)
            {
                track.SeenAt = step;
                track.Points = default;
                track.Impulse = 0f;
                track.Key = data.Key;
            }

            // The arbiter's normal pushes body 2 away from body 1; reports point toward First.
            var firstOnBody1 = ReferenceEquals(track.First, onBody1);
            ref var body1 = ref data.Body1.Data;
            for (var i = 0; i < ContactPoints.Capacity; i++)
            {
                if ((data.UsageMask & (1u << i)) == 0)
                {
                    continue;
                }

                ref var contact = ref ContactAt(ref data, i);
                var point = (Vector3)body1.Position + (Vector3)contact.RelativePosition1;
                track.Points.Add(point);
                track.Normal = firstOnBody1 ? -(Vector3)contact.Normal : contact.Normal;
                track.Impulse += contact.Impulse;
            }

            var relative = !known && _impacts.TryGetValue(data.Key, out var impact) ? impact : sliding.Relative;
            track.RelativeVelocity = firstOnBody1 ? relative : -relative;
        }

        _impacts.Clear();
        ReportContacts(step);
    }

    private void ReportContacts(long step)
    {
        _endedPairs.Clear();
        foreach (var (pair, track) in _contacts)
        {
            if (track.SeenAt == step)
            {
                var phase = track.BeganAt == step ? ContactPhase.Began : ContactPhase.Staying;
                _contactReports.Add(new ContactReport(phase, track.First, track.Second, track.Normal, track.Points, track.Impulse, track.RelativeVelocity));
            }
            else if (track.BrokenAt == step || !Jitter.GetArbiter(track.Key.Key1, track.Key.Key2, out _))
            {
                _contactReports.Add(new ContactReport(ContactPhase.Ended, track.First, track.Second, track.Normal, track.Points, track.Impulse, track.RelativeVelocity));
                _endedPairs.Add(pair);
            }
        }

        foreach (var pair in _endedPairs)
        {
            _contacts.Remove(pair);
        }
    }

    /// <summary>Averages the two surfaces; static friction holds until the surfaces slide.</summary>
    internal (bool Sliding, Vector3 Relative) ApplyMaterials(ref ContactData data)
    {
        if (!TryGetCollider(data.Key.Key1, out var a) || !TryGetCollider(data.Key.Key2, out var b))
        {
            return (false, Vector3.Zero);
        }

        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        var relative = (Vector3)body1.Velocity - (Vector3)body2.Velocity;
        Vector3 normal = data.Contact0.Normal;
        var tangential = PhysicsMath.ProjectOnPlane(relative, normal);
        var sliding = tangential.LengthSquared() > SlidingSpeed * SlidingSpeed;

        data.Friction = sliding ? (a.SlidingFriction + b.SlidingFriction) * 0.5f : (a.StaticFriction + b.StaticFriction) * 0.5f;
        data.Restitution = (a.Restitution + b.Restitution) * 0.5f;
        return (sliding, relative);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private struct ContactTrack
    {
        public Collider First;
        public Collider Second;
        public long BeganAt;
        public long SeenAt;
        public long BrokenAt;
        public ArbiterKey Key;
        public ContactPoints Points;
        public Vector3 Normal;
        public float Impulse;
        public Vector3 RelativeVelocity;
    }
}
