using Vexo.Tools;

namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>One value per posture, such as a step length or a footstep sound set.</summary>
    [Serializable]
    public class DataSet<T> : DataAsset
    {
        public T walk = default!;
        public T crouch = default!;
        public T prone = default!;
        public T sprint = default!;

        public T Get(Type type) => type switch
        {
            Type.Walk => walk,
            Type.Crouch => crouch,
            Type.Prone => prone,
            Type.Sprint => sprint,
            _ => throw new ArgumentException("No data for state " + type, nameof(type)),
        };

        public T Get(FPController controller) => Get(controller.Movement.State);

        public T Get(FPController controller, IData target) => Get(controller.Movement.State, target);

        /// <summary>The value for the posture the traverser is heading to.</summary>
        public T Get(ControllerStateBase state) => Get(state, state.Traverser.Target);

        /// <summary>Matches by identity: only the state module's own four postures have values.</summary>
        public T Get(ControllerStateBase state, IData target)
        {
            if (ReferenceEquals(target, state.walk))
            {
                return walk;
            }

            if (ReferenceEquals(target, state.crouch))
            {
                return crouch;
            }

            if (ReferenceEquals(target, state.prone))
            {
                return prone;
            }

            if (ReferenceEquals(target, state.sprint))
            {
                return sprint;
            }

            throw new ArgumentException("No Data corresponding to target data " + target);
        }
    }
}
