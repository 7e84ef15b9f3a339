using System.Numerics;
using Engine.Physics;

namespace NightNursery.Benchmarks;

public sealed partial class PhysicsBenchmark
{
    /// <summary>The benchmark house built from this engine's bodies, colliders and character.</summary>
    private sealed class EngineHouse : IDisposable
    {
        private const float WalkSpeed = 2f;

        private readonly BenchmarkHouse _house;
        private readonly List<PhysicsBody> _items = [];
        private int _waypoint = 1;
        private float _fall;
        private Vector3 _lastPosition;

        public EngineHouse(BenchmarkHouse house)
        {
            _house = house;
            World = new PhysicsWorld { FixedDeltaTime = Step };
            foreach (var (center, size) in house.StaticBoxes)
            {
                _ = new CuboidCollider(World, size) { LocalPosition = center };
            }

            foreach (var item in house.Items)
            {
                var body = new PhysicsBody(World, item.Position) { Mass = item.Mass };
                _ = item.IsCrate ? new CuboidCollider(World, item.Size, body) : (Collider)new BallCollider(World, item.Radius, body);
                _items.Add(body);
            }

            // The scene layer always listens, so the reports are part of what a step costs.
            World.ContactReported += _ => Reports++;
            World.TriggerReported += _ => Reports++;

            Character = new CharacterCapsule(World, house.Waypoints[0]);
            Character.Center = new Vector3(0f, (Character.Height / 2f) + Character.SkinWidth, 0f);
            _lastPosition = Character.Position;
        }

        public PhysicsWorld World { get; }

        public CharacterCapsule Character { get; }

        public int Reports { get; private set; }

        /// <summary>Metres the character covered on the ground plane, so a walk stuck against a wall shows.</summary>
        public float Walked { get; private set; }

        /// <summary>Knocks an item when it is due and returns the character's next move: toward the next room, pressed to the ground.</summary>
        public Vector3 NextMove(int step)
        {
            Knock(step, index => _items[index].ApplyForce(KnockOf(index), ForceKind.VelocityChange));
            _fall = Character.Grounded ? -5f : _fall - (9.81f * 2.5f * Step);
            var heading = Heading(_house, Character.Position, ref _waypoint);
            var position = Character.Position;
            Walked += new Vector2(position.X - _lastPosition.X, position.Z - _lastPosition.Z).Length();
            _lastPosition = position;
            return ((heading * WalkSpeed) + new Vector3(0f, _fall, 0f)) * Step;
        }

        public void Dispose() => World.Dispose();
    }
}
