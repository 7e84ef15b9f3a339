/*
 * Turns an item kind into scene objects hung under a parent transform. `Build` picks the shape,
 * the mesh helpers turn or box its geometry, and `Piece` places each part in the parent's space.
 * `ControllerManager.Build` calls it once per carried kind to fill the hand props. No state is
 * kept between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// The look of each kind of household item, built around its foot so it stands on the surface it is
/// placed on: turned shapes for what is round, bevelled boxes for what is cut or folded.
/// </summary>
public static partial class ItemMeshes
{
    /// <summary>Builds the item's look under <paramref name="parent"/>, its foot at the parent's origin.</summary>
    public static void Build(EngineRuntime runtime, HouseMaterials m, InteractItems kind, Transform parent)
    {
        switch (kind)
        {
            case InteractItems.BabyBottle or InteractItems.Feeder or InteractItems.Eyedrops:
                // Eye drops reuse the bottle at 0.45 size, so its 0.21 height becomes about 0.095.
                // Glass and milk must take the same scale or the milk leaves the glass.
                var scale = kind == InteractItems.Eyedrops ? 0.45f : 1f;
                Piece(runtime, "Bottle", Bottle(), m.Glass, parent, Vector3.Zero, new Vector3(scale));
                Piece(runtime, "Milk", Milk(), m.Milk, parent, Vector3.Zero, new Vector3(scale));
                break;
            case InteractItems.Ring:
                // Lifted by its own thickness so the underside rests at height 0. It reaches x =
                // 0.039 and the key's bow begins at 0.033, so the two overlap.
                Piece(runtime, "Ring", Ring(0.035f, 0.004f), m.Brass, parent, new Vector3(0f, 0.004f, 0f), Vector3.One);
                Key(runtime, m, parent);
                break;
            case InteractItems.Diaper:
                Diaper(runtime, m, parent);
                break;
            case InteractItems.Book:
                Book(runtime, m, parent);
                break;
            case InteractItems.ChocoloateCake:
                Cake(runtime, m, parent);
                break;
            case InteractItems.Stick:
                Stick(runtime, m, parent);
                break;
            case InteractItems.Toy1 or InteractItems.Baby:
                Teddy(runtime, m.Teddy, parent);
                break;
            case InteractItems.Toy2:
                Rattle(runtime, m, parent);
                break;
            case InteractItems.cat:
                Cat(runtime, m, parent);
                break;
            case InteractItems.soother:
                Piece(runtime, "Soother", Ring(0.025f, 0.006f), m.Toy, parent, new Vector3(0f, 0.006f, 0f), Vector3.One);
                break;
            default:
                // Plain box for kinds without a shape. The named ones landing here are the five
                // that `ControllerManager.Carried` leaves out, so a newly carried kind needs its
                // own case to avoid showing as a box.
                LabPieces.Solid(runtime, kind.ToString(), m.Toy, new Vector3(0f, 0.06f, 0f), new Vector3(0.2f, 0.12f, 0.15f), 0f, solid: false, parent: parent);
                break;
        }
    }

    private static void Teddy(EngineRuntime runtime, Material fur, Transform parent)
    {
        // Taking the sphere as one unit across, the body spans heights 0 to 0.2 and the head 0.185
        // to 0.315, so they sink into each other without a gap.
        Piece(runtime, "Body", MeshPrimitives.Sphere, fur, parent, new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.2f, 0.13f));
        Piece(runtime, "Head", MeshPrimitives.Sphere, fur, parent, new Vector3(0f, 0.25f, 0f), new Vector3(0.13f));
        foreach (var x in new[] { -0.05f, 0.05f })
        {
            Piece(runtime, "Ear", MeshPrimitives.Sphere, fur, parent, new Vector3(x, 0.31f, 0f), new Vector3(0.05f));
        }
    }

    /// <summary>A feeding bottle: a rounded body, a collar and a teat.</summary>
    private static Mesh Bottle()
    {
        var builder = new MeshBuilder();
        // Each point is radius, height and surface normal, from the foot up. Starting and ending
        // at radius 0 closes both ends.
        builder.AddRevolution(
        [
            (0f, 0f, new Vector2(0f, -1f)),
            (0.032f, 0.002f, new Vector2(0.6f, -0.8f)),
            (0.035f, 0.02f, new Vector2(1f, 0f)),
            (0.035f, 0.13f, new Vector2(1f, 0f)),
            (0.03f, 0.15f, new Vector2(0.6f, 0.8f)),
            (0.03f, 0.165f, new Vector2(1f, 0f)),
            (0.014f, 0.175f, new Vector2(0.5f, 0.8f)),
            (0.011f, 0.2f, new Vector2(1f, 0.2f)),
            (0f, 0.21f, new Vector2(0f, 1f)),
        ], 20);
        return builder.Build("Bottle");
    }

    private static Mesh Milk()
    {
        var builder = new MeshBuilder();
        // The radius is 0.0005 more than the glass's 0.035, which keeps the two surfaces from
        // coinciding and flickering. The profile has a top disc but no bottom one.
        builder.AddRevolution([(0.0355f, 0.02f, new Vector2(1f, 0f)), (0.0355f, 0.09f, new Vector2(1f, 0f)), (0f, 0.09f, new Vector2(0f, 1f))], 20);
        return builder.Build("Milk");
    }

    /// <summary>A ring lying flat: a small circle of the given thickness turned about the vertical axis.</summary>
    private static Mesh Ring(float radius, float thickness)
    {
        const int Around = 8;
        // One point more than the steps, because the last repeats the first to close the circle.
        Span<(float, float, Vector2)> profile = stackalloc (float, float, Vector2)[Around + 1];
        for (var i = 0; i <= Around; i++)
        {
            // For radius 0.035 and thickness 0.004, i = 0 gives the outer edge at 0.039, i = 2 the
            // top and i = 4 the inner edge at 0.031. Thickness is therefore the tube's radius, and
            // half the tube lies below height 0 until the caller lifts it.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Around);
            profile[i] = (radius + (thickness * cos), thickness * sin, new Vector2(cos, sin));
        }

        var builder = new MeshBuilder();
        builder.AddRevolution(profile, 24);
        return builder.Build("Ring");
    }

    private static SceneObject Piece(EngineRuntime runtime, string name, Mesh mesh, Material material, Transform parent, Vector3 local, Vector3 scale)
    {
        var piece = MeshObjects.Create(runtime, name, mesh, material, Vector3.Zero, scale, isStatic: false);
        // Parent first, then set the local position, so the offset is read in the parent's space.
        // The piece is returned because some callers, such as `Rattle` and `Stick`, turn it
        // afterwards.
        piece.Transform.SetParent(parent, keepWorldPlacement: false);
        piece.Transform.LocalPosition = local;
        return piece;
    }
}
