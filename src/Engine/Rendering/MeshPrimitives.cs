using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The generated shapes, centred on the origin: a 1 m cube, a sphere 1 m across, a cylinder and a
/// capsule 1 m across and 2 m tall, and a 10 m square plane facing up. Each is made once and shared,
/// so everything drawn with the same shape can be drawn together.
/// </summary>
public static class MeshPrimitives
{
    private const int Sides = 12;
    private const int HemisphereRings = 4;

    public static Mesh Cube { get; } = MakeCube();

    public static Mesh Sphere { get; } = MakeSphere();

    public static Mesh Cylinder { get; } = MakeCylinder();

    public static Mesh Capsule { get; } = MakeCapsule();

    public static Mesh Plane { get; } = MakePlane();

    public static Mesh Get(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Cube,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Plane => Plane,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "unknown primitive shape"),
    };

    private static Mesh MakeCube()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One);
        return builder.Build("Cube");
    }

    private static Mesh MakeSphere()
    {
        var builder = new MeshBuilder();
        builder.AddRevolution(Arc(0, 0.5f, -90, 90, 2 * HemisphereRings), Sides);
        return builder.Build("Sphere");
    }

    private static Mesh MakeCylinder()
    {
        var builder = new MeshBuilder();
        var down = new Vector2(0, -1);
        var outward = new Vector2(1, 0);
        var up = new Vector2(0, 1);
        builder.AddRevolution([(0, -1, down), (0.5f, -1, down)], Sides);
        builder.AddRevolution([(0.5f, -1, outward), (0.5f, 1, outward)], Sides);
        builder.AddRevolution([(0.5f, 1, up), (0, 1, up)], Sides);
        return builder.Build("Cylinder");
    }

    private static Mesh MakeCapsule()
    {
        var builder = new MeshBuilder();
        builder.AddRevolution([.. Arc(-0.5f, 0.5f, -90, 0, HemisphereRings), .. Arc(0.5f, 0.5f, 0, 90, HemisphereRings)], Sides);
        return builder.Build("Capsule");
    }

    private static Mesh MakePlane()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 5, 5);
        return builder.Build("Plane");
    }

    /// <summary>Profile points of a circle arc around (0, <paramref name="centerHeight"/>), angles in degrees from the horizontal.</summary>
    private static (float Radius, float Height, Vector2 Normal)[] Arc(float centerHeight, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new (float, float, Vector2)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            var (sin, cos) = MathF.SinCos(angle);
            // Snap the poles, so the surface closes exactly in a point.
            var r = MathF.Abs(cos) < 1e-6f ? 0 : radius * cos;
            points[i] = (r, centerHeight + (radius * sin), new Vector2(cos, sin));
        }

        return points;
    }
}
