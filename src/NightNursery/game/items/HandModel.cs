using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>
/// The right hand the player sees carrying things: a palm cupped under the prop's foot, a thumb and
/// curled fingers at its rim, and a knitted sleeve running back out of the picture.
/// </summary>
public static class HandModel
{
    public const string Name = "Hand";

    public static void Build(EngineRuntime runtime, HouseMaterials m, Transform hands)
    {
        var hand = new SceneObject(runtime, Name);
        hand.Transform.SetParent(hands, keepWorldPlacement: false);
        Piece(runtime, "Palm", Rounded(new Vector3(0.085f, 0.028f, 0.1f), 0.01f), m.Skin, hand.Transform, new Vector3(0f, -0.016f, -0.005f), Vector3.Zero);
        Piece(runtime, "Thumb", Rounded(new Vector3(0.022f, 0.055f, 0.024f), 0.008f), m.Skin, hand.Transform, new Vector3(-0.05f, 0.008f, 0.01f), new Vector3(0f, 0f, 18f));
        for (var i = 0; i < 4; i++)
        {
            var x = -0.027f + (i * 0.019f);
            Piece(runtime, "Finger", Rounded(new Vector3(0.017f, 0.04f, 0.018f), 0.006f), m.Skin, hand.Transform, new Vector3(x, 0.004f, 0.052f - (MathF.Abs(i - 1.5f) * 0.004f)), new Vector3(-20f, 0f, 0f));
        }

        Piece(runtime, "Wrist", Tube(0.036f, 0.04f, 0.06f), m.Skin, hand.Transform, new Vector3(0.005f, -0.03f, -0.05f), new Vector3(-100f, 0f, 0f));
        Piece(runtime, "Sleeve", Tube(0.05f, 0.058f, 0.45f), m.Sleeve, hand.Transform, new Vector3(0.012f, -0.035f, -0.09f), new Vector3(-104f, -6f, 0f));
    }

    private static Mesh Rounded(Vector3 size, float bevel)
    {
        var builder = new MeshBuilder();
        builder.AddBevelledBox(Vector3.Zero, size, bevel, 0f);
        return builder.Build("Hand part");
    }

    /// <summary>A closed tube along its Y axis, a little wider at the far end, as a forearm is.</summary>
    private static Mesh Tube(float near, float far, float length)
    {
        var slope = Vector2.Normalize(new Vector2(length, near - far));
        var builder = new MeshBuilder();
        builder.AddRevolution(
        [
            (0f, 0f, new Vector2(0f, -1f)),
            (near * 0.9f, 0f, new Vector2(0.5f, -0.9f)),
            (near, near * 0.2f, slope),
            (far, length, slope),
            (0f, length, new Vector2(0f, 1f)),
        ], 14);
        return builder.Build("Arm");
    }

    private static void Piece(EngineRuntime runtime, string name, Mesh mesh, Material material, Transform parent, Vector3 local, Vector3 euler)
    {
        var piece = MeshObjects.Create(runtime, name, mesh, material, Vector3.Zero, Vector3.One, isStatic: false);
        piece.Transform.SetParent(parent, keepWorldPlacement: false);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalRotation = Rotations.FromEuler(euler);
    }
}
