using System.Numerics;
using Engine.Mathematics;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Math
    {
        /// <summary>
        /// The rewind clamp: one step past either end wraps to the other end, so stepping through options
        /// cycles. It is not a modulo: anything above <paramref name="max"/> becomes <paramref name="min"/>.
        /// The upper end is tested first, which gives an empty range [0, -1] a defined answer.
        /// </summary>
        public static int ClampRewind(int value, int min, int max) => value > max ? min : value < min ? max : value;

        /// <inheritdoc cref="ClampRewind(int, int, int)"/>
        public static float ClampRewind(float value, float min, float max) => value > max ? min : value < min ? max : value;

        /// <summary>The turn from <paramref name="current"/> to <paramref name="target"/> measured forwards, in [0, 360) degrees.</summary>
        public static float DeltaAngle360(float current, float target) => ScalarMath.Repeat(target - current, 360f);

        public static float InvertScale(float value) => 1f - value;

        /// <summary>The heading of <paramref name="vector"/> in degrees: 0 along +y, 90 along +x.</summary>
        public static float Vector2Angle(Vector2 vector) => MathF.Atan2(vector.X, vector.Y) * (180f / MathF.PI);
    }
}
