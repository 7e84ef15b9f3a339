using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>Furniture pieces: boxes with softened edges, solid where the player should bump into them.</summary>
public static class HousePieces
{
    /// <summary>The edge cut of furniture: enough to catch the lamp light, too small to look rounded.</summary>
    public const float Bevel = 0.012f;

    public static SceneObject Bevelled(EngineRuntime runtime, string name, Material material, Vector3 center, Vector3 size, bool solid = true)
    {
        var builder = new MeshBuilder();
        builder.AddBevelledBox(Vector3.Zero, size, Bevel, 0.6f);
        var piece = MeshObjects.Create(runtime, name, builder.Build(name), material, center, Vector3.One, isStatic: true);
        if (solid)
        {
            piece.AddComponent<CuboidColliderComponent>().Size = size;
        }

        return piece;
    }
}
