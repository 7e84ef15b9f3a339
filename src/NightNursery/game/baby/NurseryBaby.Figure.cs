using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

// The figure itself, in the baby's own space: the seat at the origin, facing +Z.
public static partial class NurseryBaby
{
    /// <summary>The centre of an eye on the face, <paramref name="side"/> -1 for the left, 1 for the right.</summary>
    private static Vector3 EyeAt(float side) => new(side * 0.037f, 0.11f, 0.091f);

    private static void BuildBody(EngineRuntime runtime, BabyMaterials looks, Transform root)
    {
        Piece(runtime, "Body", BabyMeshes.Body, looks.Sleepsuit, root, Vector3.Zero, new Vector3(1f, 1f, 0.9f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Legs out in front, as a baby sits.
            var hip = new Vector3(side * 0.055f, 0.045f, 0.02f);
            var thigh = Vector3.Normalize(new Vector3(side * 0.12f, -0.1f, 1f));
            Piece(runtime, "Leg", BabyMeshes.Limb, looks.Sleepsuit, root, hip, new Vector3(0.075f, 0.15f, 0.075f), Rotations.FromToRotation(Vector3.UnitY, thigh));
            Piece(runtime, "Foot", MeshPrimitives.Sphere, looks.Sleepsuit, root, hip + (thigh * 0.17f) + new Vector3(0f, 0.012f, 0f), new Vector3(0.058f, 0.052f, 0.078f));

            // Arms held up and out toward whoever comes close: wanting to be picked up.
            var shoulder = new Vector3(side * 0.095f, 0.215f, 0f);
            var reach = Vector3.Normalize(new Vector3(side * 0.18f, 0.3f, 1f));
            Piece(runtime, "Arm", BabyMeshes.Limb, looks.Sleepsuit, root, shoulder, new Vector3(0.05f, 0.16f, 0.05f), Rotations.FromToRotation(Vector3.UnitY, reach));
            Piece(runtime, "Hand", MeshPrimitives.Sphere, looks.Skin, root, shoulder + (reach * 0.185f), new Vector3(0.05f, 0.044f, 0.055f));
        }
    }

    private static void BuildFace(EngineRuntime runtime, BabyMaterials looks, Transform head)
    {
        Piece(runtime, "Face", BabyMeshes.Head, looks.Skin, head, Vector3.Zero, new Vector3(1f, 1f, 1.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = EyeAt(side);
            Piece(runtime, "Eye", MeshPrimitives.Sphere, looks.Pupil, head, eye, new Vector3(0.036f, 0.03f, 0.016f));
            Piece(runtime, "Glint", MeshPrimitives.Sphere, looks.Glint, head, eye + new Vector3(side * 0.006f, 0.005f, 0.007f), new Vector3(0.007f));
            Piece(runtime, "Ear", MeshPrimitives.Sphere, looks.Skin, head, new Vector3(side * 0.098f, 0.105f, -0.005f), new Vector3(0.018f, 0.042f, 0.032f));
        }

        Piece(runtime, "Nose", MeshPrimitives.Sphere, looks.Skin, head, new Vector3(0f, 0.078f, 0.094f), new Vector3(0.022f, 0.018f, 0.016f));
        Piece(runtime, "Mouth", MeshPrimitives.Sphere, looks.Mouth, head, new Vector3(0f, 0.047f, 0.081f), new Vector3(0.05f, 0.015f, 0.014f));
        Piece(runtime, "Curl", MeshPrimitives.Sphere, looks.Hair, head, new Vector3(0f, 0.222f, 0.03f), new Vector3(0.024f, 0.012f, 0.034f));
    }
}
