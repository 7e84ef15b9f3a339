using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Kivra;

/// <summary>The lab's building blocks: solid textured boxes and turned shapes, drawn baked and, where wanted, solid.</summary>
public static class LabPieces
{
    /// <summary>A box with its texture repeated every <paramref name="tileMetres"/>; turned by <paramref name="eulerDegrees"/>.</summary>
    public static SceneObject Solid(EngineRuntime runtime, string name, Material material, Vector3 center, Vector3 size,
        float tileMetres = 1f, Vector3 eulerDegrees = default, bool solid = true, Transform? parent = null)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, size, tileMetres);
        var piece = MeshObjects.Create(runtime, name, builder.Build(name), material, center, Vector3.One, isStatic: parent is null);
        if (parent is not null)
        {
            piece.Transform.SetParent(parent, keepWorldPlacement: false);
            piece.Transform.LocalPosition = center;
        }

        piece.Transform.LocalRotation = Rotations.FromEuler(eulerDegrees);
        if (solid)
        {
            piece.AddComponent<CuboidColliderComponent>().Size = size;
        }

        return piece;
    }

    /// <summary>A lampshade: a truncated cone, open at both ends, from a profile turned around Y.</summary>
    public static Mesh Shade(float bottomRadius, float topRadius, float height)
    {
        var builder = new MeshBuilder();
        var slope = new Vector2(height, bottomRadius - topRadius);
        var normal = Vector2.Normalize(slope);
        builder.AddRevolution([(bottomRadius, 0f, normal), (topRadius, height, normal)], 24);
        // Both sides, so the warm inside shows from below.
        builder.AddRevolution([(topRadius * 0.98f, height, -normal), (bottomRadius * 0.98f, 0f, -normal)], 24);
        return builder.Build("Shade");
    }

    /// <summary>A toy rattle: a ball on a turned handle.</summary>
    public static Mesh Rattle()
    {
        var builder = new MeshBuilder();
        builder.AddRevolution(
        [
            (0f, 0f, new Vector2(0f, -1f)),
            (0.018f, 0.005f, new Vector2(0.7f, -0.7f)),
            (0.014f, 0.10f, new Vector2(1f, 0f)),
            (0.02f, 0.12f, new Vector2(0.7f, 0.7f)),
            (0.05f, 0.15f, new Vector2(1f, -0.2f)),
            (0.06f, 0.19f, new Vector2(1f, 0f)),
            (0.05f, 0.23f, new Vector2(0.7f, 0.7f)),
            (0f, 0.25f, new Vector2(0f, 1f)),
        ], 20);
        return builder.Build("Rattle");
    }
}
