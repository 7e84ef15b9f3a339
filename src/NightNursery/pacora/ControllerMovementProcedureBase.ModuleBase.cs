using System.Numerics;

namespace Pacora;

public abstract partial class ControllerMovementProcedureBase
{
    /// <summary>One way of moving: what the frame's steps should do while it is current, and its own velocity work.</summary>
    public abstract class ModuleBase : FPControllerModule
    {
        public virtual bool UpdateDirection => true;

        public virtual bool ProcessStateTransitions => true;

        public virtual bool UpdateMaxSpeed => true;

        public virtual float StateTransitionSpeed => Controller.Movement.State.Traverser.speed;

        public virtual float Friction => 0f;

        public virtual bool Step => false;

        public ControllerMovementBase Movement => Controller.Movement;

        public virtual void Process()
        {
        }

        public virtual void FixedProcess()
        {
        }

        public void SetVelocity(Vector3 velocity) => Movement.SetVelocity(velocity);

        public void AddVelocity(Vector3 change) => Movement.AddVelocity(change);
    }
}
