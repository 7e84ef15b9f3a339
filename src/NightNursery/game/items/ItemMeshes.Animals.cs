using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Kivra;

namespace TarvoloGame;

/// <summary>The soft things: a baby's rattle lying on its side and the house cat curled up asleep.</summary>
public static partial class ItemMeshes
{
    /// <summary>The turned rattle of the toy shelf, laid down so its ball rests on the surface.</summary>
    private static void Rattle(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        var rattle = Piece(runtime, "Rattle", LabPieces.Rattle(), m.Toy, parent, new Vector3(0.12f, 0.06f, 0f), Vector3.One);
        rattle.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, 0f, 90f));
    }

    /// <summary>A cat asleep in a loaf: a round body, the head tucked at one end, two ears and the tail wrapped round the front.</summary>
    private static void Cat(EngineRuntime runtime, HouseMaterials m, Transform parent)
    {
        Piece(runtime, "Body", MeshPrimitives.Sphere, m.CatFur, parent, new Vector3(0f, 0.085f, 0f), new Vector3(0.3f, 0.17f, 0.2f));
        Piece(runtime, "Head", MeshPrimitives.Sphere, m.CatFur, parent, new Vector3(0.14f, 0.13f, 0.02f), new Vector3(0.12f, 0.11f, 0.12f));
        Piece(runtime, "Muzzle", MeshPrimitives.Sphere, m.Milk, parent, new Vector3(0.195f, 0.115f, 0.025f), new Vector3(0.04f, 0.035f, 0.05f));
        foreach (var z in new[] { -0.015f, 0.055f })
        {
            var ear = Piece(runtime, "Ear", Ear(), m.CatFur, parent, new Vector3(0.14f, 0.175f, z), Vector3.One);
            ear.Transform.LocalRotation = Rotations.FromEuler(new Vector3((z - 0.02f) * 300f, 0f, -10f));
        }

        // The tail curls from the rump round the near side of the body, thinning as it goes.
        var tail = new MeshBuilder();
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.PI * (1f + (i * 0.05f));
            Blob(tail, new Vector3(0.155f * MathF.Cos(a), 0.022f, 0.115f * MathF.Sin(a)), 0.024f - (i * 0.0006f));
        }

        Piece(runtime, "Tail", tail.Build("Tail"), m.CatFur, parent, Vector3.Zero, Vector3.One);
    }

    private static Mesh Ear()
    {
        var builder = new MeshBuilder();
        builder.AddRevolution([(0f, 0f, new Vector2(0f, -1f)), (0.022f, 0f, new Vector2(0.9f, 0.4f)), (0f, 0.045f, new Vector2(0.9f, 0.4f))], 8);
        return builder.Build("Ear");
    }
}
