using System.Numerics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>The baby's turned shapes, each made once: a big round head, a pear of a body, a beam.</summary>
public static class BabyMeshes
{
    private const int Sides = 20;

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

    private static Mesh Turned(string name, ReadOnlySpan<(float Radius, float Height, Vector2 Normal)> profile, int sides = Sides)
    {
        var builder = new MeshBuilder();
        builder.AddRevolution(profile, sides);
        return builder.Build(name);
    }
}
