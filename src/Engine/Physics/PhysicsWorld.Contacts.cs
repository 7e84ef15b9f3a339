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

    // Tracks live in a list walked by reference each step; the dictionary finds a pair's place in it.
    private readonly List<ContactTrack> _contacts = [];
    private readonly Dictionary<ColliderPair, int> _contactIndex = [];
    private readonly List<ContactReport> _contactReports = [];
    private int _contactEpoch;

    private void FindContacts()
    {
        var step = StepCount;
        var reporting = ContactReported is not null;
        DropPredictedPoints();
        foreach (ref var data in Jitter.RawData.ActiveContacts)
        {
            if (!TryGetCollider(data.Key.Key1, out var onBody1) || !TryGetCollider(data.Key.Key2, out var onBody2))
            {
                continue;
            }

            var touching = (data.UsageMask & ContactData.MaskContactAll) != 0;
            var relative = touching ? ApplyMaterials(ref data, onBody1, onBody2) : Vector3.Zero;
            if (reporting)
            {
                Track(ref data, onBody1, onBody2, touching, relative, step);
            }
        }

        ForgetStaleImpacts();
        if (reporting)
        {
            ReportContacts(step);
        }
        else
        {
            // Nobody listens: nothing to compare with later; a listener that comes sees pairs begin afresh.
            _contacts.Clear();
            _contactIndex.Clear();
        }
    }

    private void Track(ref ContactData data, Collider onBody1, Collider onBody2, bool touching, Vector3 relative, long step)
    {
        var pair = ColliderPair.Of(onBody1, onBody2);
        var known = _contactIndex.TryGetValue(pair, out var index);
        if (!touching)
        {
            // Every point of this arbiter broke; Jitter drops such arbiters later, the report ends now.
            if (known)
            {
                CollectionsMarshal.AsSpan(_contacts)[index].BrokenAt = step;
            }

            return;
        }

        if (!known)
        {
            index = _contacts.Count;
            _contactIndex[pair] = index;
            var first = onBody1.Id == pair.First ? onBody1 : onBody2;
            _contacts.Add(new ContactTrack
            {
                Pair = pair,
                First = first,
                Second = ReferenceEquals(first, onBody1) ? onBody2 : onBody1,
                BeganAt = step,
            });
            if (TakeImpact(data.Key, out var impact))
            {
                relative = impact;
            }
        }

        ref var track = ref CollectionsMarshal.AsSpan(_contacts)[index];
        if (track.SeenAt != step)
        {
            track.SeenAt = step;
            track.Points = default;
            track.Impulse = 0f;
            track.Key = data.Key;
            track.FirstShapes = track.First.ShapeVersion;
            track.SecondShapes = track.Second.ShapeVersion;
            track.Epoch = _contactEpoch;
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
            track.Points.Add((Vector3)body1.Position + (Vector3)contact.RelativePosition1);
            track.Normal = firstOnBody1 ? -(Vector3)contact.Normal : contact.Normal;
            track.Impulse += contact.Impulse;
        }

        track.RelativeVelocity = firstOnBody1 ? relative : -relative;
    }

    private void ReportContacts(long step)
    {
        var tracks = CollectionsMarshal.AsSpan(_contacts);
        for (var i = tracks.Length - 1; i >= 0; i--)
        {
            ref var track = ref tracks[i];
            if (track.SeenAt == step)
            {
                var phase = track.BeganAt == step ? ContactPhase.Began : ContactPhase.Staying;
                _contactReports.Add(new ContactReport(phase, track.First, track.Second, track.Normal, track.Points, track.Impulse, track.RelativeVelocity));
            }
            else if (track.BrokenAt == step || (MayHaveParted(in track) && !Jitter.GetArbiter(track.Key.Key1, track.Key.Key2, out _)))
            {
                _contactReports.Add(new ContactReport(ContactPhase.Ended, track.First, track.Second, track.Normal, track.Points, track.Impulse, track.RelativeVelocity));
                RemoveTrack(i);
                tracks = CollectionsMarshal.AsSpan(_contacts);
            }
        }
    }

    /// <summary>Removes a track by moving the last one into its place.</summary>
    private void RemoveTrack(int index)
    {
        var last = _contacts.Count - 1;
        _contactIndex.Remove(_contacts[index].Pair);
        if (index != last)
        {
            _contacts[index] = _contacts[last];
            _contactIndex[_contacts[index].Pair] = index;
        }

        _contacts.RemoveAt(last);
    }

    /// <summary>
    /// A pair missing from the awake contacts either sleeps or has parted. Sleeping bodies keep their
    /// arbiters; only waking up, new shapes or an explicit drop can end one, so otherwise Jitter need not be asked.
    /// </summary>
    private bool MayHaveParted(in ContactTrack track) =>
        track.Epoch != _contactEpoch
        || track.FirstShapes != track.First.ShapeVersion || track.SecondShapes != track.Second.ShapeVersion
        || track.First.Host is not { } first || track.Second.Host is not { } second
        || first.IsActive || second.IsActive;

    /// <summary>Averages the two surfaces; static friction holds until the surfaces slide. Returns the relative velocity of body 1.</summary>
    internal Vector3 ApplyMaterials(ref ContactData data, Collider a, Collider b)
    {
        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        var relative = (Vector3)body1.Velocity - (Vector3)body2.Velocity;
        Vector3 normal = data.Contact0.Normal;
        var tangential = PhysicsMath.ProjectOnPlane(relative, normal);
        var sliding = tangential.LengthSquared() > SlidingSpeed * SlidingSpeed;
        data.Friction = sliding ? (a.SlidingFriction + b.SlidingFriction) * 0.5f : (a.StaticFriction + b.StaticFriction) * 0.5f;
        data.Restitution = (a.Restitution + b.Restitution) * 0.5f;
        return relative;
    }

    /// <summary>Like the other overload, looking the two colliders up by the arbiter's shape ids.</summary>
    internal Vector3 ApplyMaterials(ref ContactData data) =>
        TryGetCollider(data.Key.Key1, out var a) && TryGetCollider(data.Key.Key2, out var b) ? ApplyMaterials(ref data, a, b) : Vector3.Zero;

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
        public ColliderPair Pair;
        public Collider First;
        public Collider Second;
        public long BeganAt;
        public long SeenAt;
        public long BrokenAt;
        public int FirstShapes;
        public int SecondShapes;
        public int Epoch;
        public ArbiterKey Key;
        public ContactPoints Points;
        public Vector3 Normal;
        public float Impulse;
        public Vector3 RelativeVelocity;
    }
}
