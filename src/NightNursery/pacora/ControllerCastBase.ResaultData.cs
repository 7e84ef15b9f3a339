using Engine.Physics;

namespace Pacora;

public abstract partial class ControllerCastBase
{
    /// <summary>What a cast hit; a value, so casting every frame allocates nothing.</summary>
    public readonly struct ResaultData
    {
        public readonly PhysicsHit hit;
        private readonly float _offset;

        public ResaultData(PhysicsHit hit, float offset)
        {
            this.hit = hit;
            _offset = offset;
        }

        /// <summary>From the cast's nominal start, not from where it backed off to.</summary>
        public float Distance => hit.Distance - _offset;

        public PhysicsBodyComponent? Rigidbody => hit.BodyComponent;
    }
}
