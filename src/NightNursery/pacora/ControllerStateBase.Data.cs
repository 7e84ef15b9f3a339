/*
 * Stores a posture's height, radius and speed behind setters that share one check, and exposes
 * them read-only through IData. A negative value throws before the field is written, so the
 * earlier value stays.
 */
using Vexo.Tools;

namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>A posture with its own values; none may be negative.</summary>
    [Serializable]
    public class Data : IData
    {
        private float _height;
        private float _radius;
        private float _speed;

        public Data(float height, float radius, float speed)
        {
            // These assignments go through the property setters, so constructor arguments meet the
            // same check as later changes.
            this.height = height;
            this.radius = radius;
            this.speed = speed;
        }

        public float height
        {
            get => _height;
            set => _height = NotNegative(value, nameof(height));
        }

        public float radius
        {
            get => _radius;
            set => _radius = NotNegative(value, nameof(radius));
        }

        public float speed
        {
            get => _speed;
            set => _speed = NotNegative(value, nameof(speed));
        }

        /// <summary>
        /// Reads the live field, so a later change to height shows the next time this is read.
        /// </summary>
        public float Height => _height;

        public float Radius => _radius;

        public float Speed => _speed;

        public override string ToString() => $"{nameof(Data)} (height {_height}, radius {_radius}, speed {_speed})";

        private static float NotNegative(float value, string field) =>
            value < 0f ? throw VexoTools.ExceptionTools.Templates.NegativeValue<Data>(field, value) : value;
    }
}
