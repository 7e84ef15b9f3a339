namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>A posture's capsule height and radius (metres) and speed (metres per second).</summary>
    public interface IData
    {
        float Height { get; }

        float Radius { get; }

        float Speed { get; }
    }
}
