using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Small vector helpers shared by the physics code.</summary>
internal static class PhysicsMath
{
    /// <summary>Sizes below this are raised to it: the solver cannot work with flat or inverted shapes.</summary>
    public const float MinimumSize = 1e-3f;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static float ClampSize(float size) => float.IsFinite(size) && size > MinimumSize ? size : MinimumSize;

    public static Vector3 ClampSize(Vector3 size) => new(ClampSize(size.X), ClampSize(size.Y), ClampSize(size.Z));

    /// <summary>Removes the part of <paramref name="v"/> that points along the unit normal <paramref name="n"/>.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 n) => v - (n * Vector3.Dot(v, n));

    public static Vector3 NormalizeOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : Vector3.Zero;
    }

    /// <summary>The rotation that turns +Y onto <paramref name="axis"/> (a unit vector).</summary>
    public static Quaternion FromUpTo(Vector3 axis)
    {
        var dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var cross = Vector3.Cross(Vector3.UnitY, axis);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    public static JMatrix ToMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(q);

    public static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;
}
