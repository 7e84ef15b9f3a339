using System.Numerics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>
/// The baby's shapes, each made once: a big round head, a pear of a body, limbs and a beam, and the
/// face's small pieces merged by material, since they turn with the head and always draw together.
/// </summary>
public static class BabyMeshes
{
    private const int Sides = 20;

    /// <summary>The centre of an eye on the face, <paramref name="side"/> -1 for the left, 1 for the right.</summary>
    public static Vector3 EyeAt(float side) => new(side * 0.037f, 0.11f, 0.091f);

    /// <summary>A head 0.2 m across from the chin (at the origin) up: the crown wider than the jaw.</summary>
    public static Mesh Head { get; } = Turned("Baby head",
    [
        (0f, 0f, new Vector2(0f, -1f)),
        (0.045f, 0.008f, new Vector2(0.45f, -0.9f)),
        (0.075f, 0.03f, new Vector2(0.8f, -0.6f)),
        (0.092f, 0.07f, new Vector2(0.97f, -0.25f)),
        (0.1f, 0.115f, new Vector2(1f, 0f)),
        (0.097f, 0.155f, new Vector2(0.9f, 0.4f)),
        (0.078f, 0.195f, new Vector2(0.6f, 0.8f)),
        (0.042f, 0.218f, new Vector2(0.3f, 0.95f)),
        (0f, 0.226f, new Vector2(0f, 1f)),
    ]);

    /// <summary>A sitting baby's body from the seat (the origin) to the neck, 0.28 m tall.</summary>
    public static Mesh Body { get; } = Turned("Baby body",
    [
        (0f, 0f, new Vector2(0f, -1f)),
        (0.09f, 0.005f, new Vector2(0.5f, -0.85f)),
        (0.118f, 0.045f, new Vector2(0.95f, -0.3f)),
        (0.12f, 0.09f, new Vector2(1f, 0.05f)),
        (0.105f, 0.17f, new Vector2(0.95f, 0.2f)),
        (0.085f, 0.235f, new Vector2(0.75f, 0.65f)),
        (0.045f, 0.27f, new Vector2(0.35f, 0.93f)),
        (0f, 0.28f, new Vector2(0f, 1f)),
    ]);

    /// <summary>A limb 1 m long from its root (the origin) along Y, 1 m across at the root, rounded at both ends.</summary>
    public static Mesh Limb { get; } = Turned("Baby limb",
    [
        (0f, -0.1f, new Vector2(0f, -1f)),
        (0.38f, -0.06f, new Vector2(0.7f, -0.7f)),
        (0.5f, 0.08f, new Vector2(1f, 0f)),
        (0.44f, 0.55f, new Vector2(1f, 0.05f)),
        (0.42f, 0.92f, new Vector2(0.9f, 0.4f)),
        (0.25f, 1.05f, new Vector2(0.5f, 0.86f)),
        (0f, 1.1f, new Vector2(0f, 1f)),
    ]);

    /// <summary>A beam 1 m long from the origin up Y, 1 m across: stretched to its reach while it burns.</summary>
    public static Mesh Beam { get; } = Turned("Laser beam",
    [
        (0f, 0f, new Vector2(0f, -1f)),
        (0.5f, 0.0005f, new Vector2(1f, 0f)),
        (0.5f, 1f, new Vector2(1f, 0f)),
        (0f, 1f, new Vector2(0f, 1f)),
    ], sides: 8);

    /// <summary>The head with its ears and nose, in the head's space (the chin at the origin, facing +Z).</summary>
    public static Mesh FaceSkin { get; } = Merged("Baby face",
    [
        (Head, Vector3.Zero, new Vector3(1f, 1f, 1.04f)),
        (MeshPrimitives.Sphere, new Vector3(-0.098f, 0.105f, -0.005f), new Vector3(0.018f, 0.042f, 0.032f)),
        (MeshPrimitives.Sphere, new Vector3(0.098f, 0.105f, -0.005f), new Vector3(0.018f, 0.042f, 0.032f)),
        (MeshPrimitives.Sphere, new Vector3(0f, 0.078f, 0.094f), new Vector3(0.022f, 0.018f, 0.016f)),
    ]);

    /// <summary>Eyes all pupil and a thin dark mouth.</summary>
    public static Mesh FaceDark { get; } = Merged("Baby eyes",
    [
        (MeshPrimitives.Sphere, EyeAt(-1f), new Vector3(0.036f, 0.03f, 0.016f)),
        (MeshPrimitives.Sphere, EyeAt(1f), new Vector3(0.036f, 0.03f, 0.016f)),
        (MeshPrimitives.Sphere, new Vector3(0f, 0.047f, 0.081f), new Vector3(0.05f, 0.015f, 0.014f)),
    ]);

    /// <summary>The one point of light in each eye.</summary>
    public static Mesh Glints { get; } = Merged("Eye glints",
    [
        (MeshPrimitives.Sphere, EyeAt(-1f) + new Vector3(-0.006f, 0.005f, 0.007f), new Vector3(0.007f)),
        (MeshPrimitives.Sphere, EyeAt(1f) + new Vector3(0.006f, 0.005f, 0.007f), new Vector3(0.007f)),
    ]);

    /// <summary>The eyes as they burn, a little proud of the dark ones.</summary>
    public static Mesh BurningEyes { get; } = Merged("Burning eyes",
    [
        (MeshPrimitives.Sphere, EyeAt(-1f) + new Vector3(0f, 0f, 0.002f), new Vector3(0.038f, 0.032f, 0.02f)),
        (MeshPrimitives.Sphere, EyeAt(1f) + new Vector3(0f, 0f, 0.002f), new Vector3(0.038f, 0.032f, 0.02f)),
    ]);

    private static Mesh Merged(string name, ReadOnlySpan<(Mesh Mesh, Vector3 At, Vector3 Scale)> pieces)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, at, scale) in pieces)
        {
            builder.AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at));
        }

        return builder.Build(name);
    }

    private static Mesh Turned(string name, ReadOnlySpan<(float Radius, float Height, Vector2 Normal)> profile, int sides = Sides)
    {
        var builder = new MeshBuilder();
        builder.AddRevolution(profile, sides);
        return builder.Build(name);
    }
}
