using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

// The figure itself, in the baby's own space: the seat at the origin, facing +Z.
public static partial class NurseryBaby
{
    /// <summary>The body stays put while the head turns: its pieces are baked in with the house.</summary>
    private static void BuildBody(EngineRuntime runtime, BabyMaterials looks, Transform root)
    {
        Piece(runtime, "Body", BabyMeshes.Body, looks.Sleepsuit, root, Vector3.Zero, new Vector3(1f, 1f, 0.9f), still: true);
        foreach (var side in new[] { -1f, 1f })
        {
            // Legs out in front, as a baby sits.
            var hip = new Vector3(side * 0.055f, 0.045f, 0.02f);
            var thigh = Vector3.Normalize(new Vector3(side * 0.12f, -0.1f, 1f));
            Piece(runtime, "Leg", BabyMeshes.Limb, looks.Sleepsuit, root, hip, new Vector3(0.075f, 0.15f, 0.075f), Rotations.FromToRotation(Vector3.UnitY, thigh), still: true);
            Piece(runtime, "Foot", MeshPrimitives.Sphere, looks.Sleepsuit, root, hip + (thigh * 0.17f) + new Vector3(0f, 0.012f, 0f), new Vector3(0.058f, 0.052f, 0.078f), still: true);

            // Arms held up and out toward whoever comes close: wanting to be picked up.
            var shoulder = new Vector3(side * 0.095f, 0.215f, 0f);
            var reach = Vector3.Normalize(new Vector3(side * 0.18f, 0.3f, 1f));
            Piece(runtime, "Arm", BabyMeshes.Limb, looks.Sleepsuit, root, shoulder, new Vector3(0.05f, 0.16f, 0.05f), Rotations.FromToRotation(Vector3.UnitY, reach), still: true);
            Piece(runtime, "Mitten", MeshPrimitives.Sphere, looks.Sleepsuit, root, shoulder + (reach * 0.185f), new Vector3(0.05f, 0.044f, 0.055f), still: true);
        }
    }

    private static void BuildFace(EngineRuntime runtime, BabyMaterials looks, Transform head)
    {
        Piece(runtime, "Face", BabyMeshes.FaceSkin, looks.Skin, head, Vector3.Zero, Vector3.One);
        Piece(runtime, "Eyes", BabyMeshes.FaceDark, looks.Pupil, head, Vector3.Zero, Vector3.One);
        Piece(runtime, "Glints", BabyMeshes.Glints, looks.Glint, head, Vector3.Zero, Vector3.One);
    }
}
