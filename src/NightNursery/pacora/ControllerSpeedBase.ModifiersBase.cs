/*
 * Holds the rates and the snap flag that a procedure hands to the speed module, as the ground
 * procedure does with its speedModifiers. Both constructors assign through the property setters,
 * so values given at construction pass the same check as later ones.
 */
using Engine.Diagnostics;

namespace Pacora;

public abstract partial class ControllerSpeedBase
{
    /// <summary>How fast the speed rises toward its goal and falls back to rest, and whether reversing snaps it to rest.</summary>
    [Serializable]
    public abstract class ModifiersBase
    {
        private float _acceleration;
        private float _deAcceleration;

        public bool Snap;

        protected ModifiersBase(float value)
        {
            acceleration = value;
            deAcceleration = value;
            Snap = true;
        }

        protected ModifiersBase(float acceleration, float deAcceleration, bool snap)
        {
            this.acceleration = acceleration;
            this.deAcceleration = deAcceleration;
            Snap = snap;
        }

        public float acceleration
        {
            get => _acceleration;
            set
            {
                // A negative rate is logged and dropped, which keeps the earlier value; during
                // construction that is the field's default of 0. Zero itself passes.
                if (value < 0f)
                {
                    Log.Warning("Trying to set " + GetType().Name + "'s Acceleration To a negative value of " + value + " is invalid");
                    return;
                }

                _acceleration = value;
            }
        }

        public float deAcceleration
        {
            get => _deAcceleration;
            set
            {
                if (value < 0f)
                {
                    // GetType gives the concrete class, so the warning names Modifiers and not
                    // this base.
                    Log.Warning("Trying to set " + GetType().Name + "'s DeAcceleration To a negative value of " + value + " is invalid");
                    return;
                }

                _deAcceleration = value;
            }
        }
    }
}
