using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>A position and a rotation, taken from a transform or given, to be put back on one later.</summary>
public class Coordinates
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    public Coordinates(Transform transform, CoordinateSpace space = CoordinateSpace.World)
    {
        position = space == CoordinateSpace.World ? transform.Position : transform.LocalPosition;
        rotation = space == CoordinateSpace.World ? transform.Rotation : transform.LocalRotation;
    }

    public Coordinates(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    /// <summary>The origin facing forward, one instance shared by all.</summary>
    public static Coordinates Zero { get; } = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The rotation as Euler degrees, each read in [0, 360).</summary>
    public Vector3 EulerRotation
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.FromEuler(value);
    }
}
