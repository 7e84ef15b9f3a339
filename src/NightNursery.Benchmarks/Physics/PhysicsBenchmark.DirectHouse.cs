using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace NightNursery.Benchmarks;

public sealed partial class PhysicsBenchmark
{
    /// <summary>The same house as plain Jitter bodies: the baseline this engine's overhead is measured against.</summary>
    private sealed class DirectHouse : IDisposable
    {
        private readonly List<RigidBody> _items = [];
        private readonly RigidBody _character;

        public DirectHouse(BenchmarkHouse house, Vector3 characterStart)
        {
            World = new World();
            foreach (var (center, size) in house.StaticBoxes)
            {
                var body = World.CreateRigidBody();
                body.MotionType = MotionType.Static;
                body.Position = center;
                body.AddShape(new BoxShape(size));
            }

            foreach (var item in house.Items)
            {
                var body = World.CreateRigidBody();
                body.Position = item.Position;
                body.AddShape(item.IsCrate ? new BoxShape(item.Size) : (RigidBodyShape)new SphereShape(item.Radius));
                body.SetMassInertia(item.Mass);

                // The engine sweeps every dynamic body ahead of its step; the same work here keeps the ratio about overhead.
                body.EnableCcd = true;

                // The engine's per-second angular drag of 0.05, as Jitter's per-step damping.
                body.Damping = (0f, 1f - (1f / (1f + (0.05f * Step))));
                _items.Add(body);
            }

            _character = World.CreateRigidBody();
            _character.Position = characterStart;
            _character.AddShape(new TransformedShape(new CapsuleShape(0.5f, 1f), new JVector(0f, 1.08f, 0f)), MassInertiaUpdateMode.Preserve);
            _character.MotionType = MotionType.Kinematic;
            _character.AffectedByGravity = false;
            _character.Damping = (0f, 0f);
        }

        public World World { get; }

        /// <summary>Knocks the same item the engine's house knocked and sends the character's body to where the character went.</summary>
        public void Prepare(int step, Vector3 characterPosition)
        {
            Knock(step, index =>
            {
                _items[index].Velocity += KnockOf(index);
                _items[index].SetActivationState(true);
            });
            _character.Velocity = (characterPosition - (Vector3)_character.Position) / Step;
        }

        public void Dispose() => World.Dispose();
    }
}
