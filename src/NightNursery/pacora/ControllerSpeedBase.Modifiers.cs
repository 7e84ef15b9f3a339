/*
 * Adds only constructors to ModifiersBase: one value for both rates with snapping on, as in the
 * ground procedure's new(20f), or each setting given separately.
 */
namespace Pacora;

public abstract partial class ControllerSpeedBase
{
    /// <summary>Speed modifiers set on a procedure.</summary>
    [Serializable]
    public sealed class Modifiers : ModifiersBase
    {
        public Modifiers(float value)
            : base(value)
        {
        }

        public Modifiers(float acceleration, float deAcceleration, bool snap)
            : base(acceleration, deAcceleration, snap)
        {
        }
    }
}
