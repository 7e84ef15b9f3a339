using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

public sealed partial class Transform
{
    /// <summary>A point from local space to world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>A direction from local to world space: rotated only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local to world space: rotated and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Moves by <paramref name="offset"/>, given in world space or, with <paramref name="local"/>, along this transform's own axes.</summary>
    public void Translate(Vector3 offset, bool local = true) => Position += local ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler degrees about this transform's own axes, or, without <paramref name="local"/>, about the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool local = true)
    {
        var turn = Rotations.FromEuler(eulerDegrees);
        if (local)
        {
            LocalRotation = _localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>Turns the forward axis toward a world point, with the top leaning toward <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Orbits a world point about a world axis, turning as it goes.</summary>
    public void RotateAround(Vector3 worldPoint, Vector3 worldAxis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, worldAxis);
        var position = worldPoint + Vector3.Transform(Position - worldPoint, turn);
        Rotation = turn * Rotation;
        Position = position;
    }
}
