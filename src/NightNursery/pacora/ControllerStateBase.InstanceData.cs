using Vexo.Tools;

namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>A posture that takes its values from another one except where it overrides them.</summary>
    [Serializable]
    public abstract class InstanceData : IData
    {
        public FloatOverrideValue height = new(false, 0f);
        public FloatOverrideValue radius = new(false, 0f);
        public FloatOverrideValue speed = new(false, 0f);

        public abstract Type Source { get; }

        /// <summary>The source posture's data, resolved when the state module initialises.</summary>
        public IData SourceData { get; set; } = null!;

        public float Height => height.enabled ? height.value : SourceData.Height;

        public float Radius => radius.enabled ? radius.value : SourceData.Radius;

        public float Speed => speed.enabled ? speed.value : SourceData.Speed;
    }
}
