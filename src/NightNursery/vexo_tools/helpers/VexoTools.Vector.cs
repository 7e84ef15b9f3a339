/*
 * Does arithmetic on vectors one component at a time: plain division, and a limited turn of Euler
 * angles in which X, Y and Z each move on their own.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Vector
    {
        public static Vector2 Divide(Vector2 a, Vector2 b) => a / b;

        public static Vector3 Divide(Vector3 a, Vector3 b) => a / b;

        /// <summary>Turns each Euler component the short way round by at most <paramref name="speed"/> degrees.</summary>
        public static Vector3 MoveTowardsAngle(Vector3 current, Vector3 target, float speed) => new(
            MoveTowardsAngle(current.X, target.X, speed),
            MoveTowardsAngle(current.Y, target.Y, speed),
            MoveTowardsAngle(current.Z, target.Z, speed));

        /// <summary>
        /// A turn smaller than speed lands exactly on target, so it can't overshoot; otherwise a
        /// full step is added without wrapping. From 350 to 10 the turn is 20: speed 5 gives 355,
        /// speed 30 gives 10.
        /// </summary>
        private static float MoveTowardsAngle(float current, float target, float speed)
        {
            var turn = ScalarMath.DeltaAngle(current, target);
            return -speed < turn && turn < speed ? target : current + (speed * MathF.Sign(turn));
        }
    }
}
