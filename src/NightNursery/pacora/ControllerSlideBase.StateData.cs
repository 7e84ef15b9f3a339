using static Pacora.ControllerStateBase;

namespace Pacora;

public abstract partial class ControllerSlideBase
{
    /// <summary>The slide's posture: the crouch capsule at the slide's own speed.</summary>
    [Serializable]
    public class StateData : IData
    {
        public float speed = 10f;

        public IData CrouchSource { get; set; } = null!;

        public float Height => CrouchSource.Height;

        public float Radius => CrouchSource.Radius;

        public float Speed => speed;

        public override string ToString() => "Slide StateData (speed " + speed + ")";
    }
}
