/*
 * Overrides only the speed, at 7, so height and radius come from the walk data that the state
 * module's Init assigns as SourceData.
 */
using Vexo.Tools;

namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>Sprinting: the walking capsule at a higher speed.</summary>
    [Serializable]
    public class SprintStateData : InstanceData
    {
        public SprintStateData() => speed = new FloatOverrideValue(true, 7f);

        public override Type Source => Type.Walk;

        public override string ToString() => "SprintStateData (speed " + Speed + ")";
    }
}
