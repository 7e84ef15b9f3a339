using System.Numerics;
using Engine.Core;
using static TarvoloGame.HouseLayout;

namespace TarvoloGame;

/// <summary>
/// The furniture, room by room. Surfaces the level files put items on keep their heights: the kitchen
/// counter at 0.92 m, the coffee table at 0.46 m, the crib mattress at 0.62 m, the changing table at
/// 0.9 m, the toy box lid at 0.5 m, the bathroom cabinet at 0.86 m, the storeroom's top shelf at 1.22 m.
/// </summary>
public static partial class HouseFurniture
{
    public static void Build(EngineRuntime runtime, HouseMaterials m)
    {
        Nursery(runtime, m);
        Bathroom(runtime, m);
        Storeroom(runtime, m);
        LivingRoom(runtime, m);
        Kitchen(runtime, m);
        Hallway(runtime, m);
    }

    private static void Nursery(EngineRuntime runtime, HouseMaterials m)
    {
        // The crib against the north wall, its long side to the room.
        var crib = new Vector3(-4.9f, 0f, 12.9f);
        Box(runtime, "Crib base", m.Trim, crib + new Vector3(0f, 0.45f, 0f), new Vector3(1.3f, 0.1f, 0.72f));
        Box(runtime, "Crib mattress", m.Blanket, crib + new Vector3(0f, 0.56f, 0f), new Vector3(1.24f, 0.12f, 0.66f), solid: false);
        foreach (var x in new[] { -0.66f, 0.66f })
        {
            Box(runtime, "Crib end", m.Trim, crib + new Vector3(x, 0.5f, 0f), new Vector3(0.05f, 1.0f, 0.74f));
        }

        for (var i = 0; i < 11; i++)
        {
            var x = -0.55f + (i * 0.11f);
            Box(runtime, "Crib bar", m.Trim, crib + new Vector3(x, 0.77f, -0.35f), new Vector3(0.03f, 0.44f, 0.03f), solid: false);
        }

        Box(runtime, "Crib rail", m.Trim, crib + new Vector3(0f, 0.99f, -0.35f), new Vector3(1.3f, 0.04f, 0.05f));
        Box(runtime, "Crib back", m.Trim, crib + new Vector3(0f, 0.77f, 0.35f), new Vector3(1.3f, 0.48f, 0.04f));

        // The changing table in the north-east corner, the toy box by the west wall, a rug and a chair.
        Box(runtime, "Changing table", m.Wood, new Vector3(-2.1f, 0.44f, 13.4f), new Vector3(1.0f, 0.88f, 0.6f));
        Box(runtime, "Changing mat", m.Porcelain, new Vector3(-2.1f, 0.89f, 13.4f), new Vector3(0.8f, 0.03f, 0.5f), solid: false);
        Box(runtime, "Toy box", m.Toy, new Vector3(-5.7f, 0.24f, 9.1f), new Vector3(0.9f, 0.48f, 0.55f));
        Box(runtime, "Toy box lid", m.Wood, new Vector3(-5.7f, 0.49f, 9.1f), new Vector3(0.94f, 0.03f, 0.59f));
        Box(runtime, "Nursery rug", m.Carpet, new Vector3(-3.8f, 0.006f, 11f), new Vector3(2.4f, 0.012f, 1.8f), solid: false);
        Chair(runtime, m, "Nursing chair", new Vector3(-3.3f, 0f, 9f), m.Fabric);
        Box(runtime, "Night stand", m.Wood, new Vector3(-5.95f, 0.31f, 13.55f), new Vector3(0.5f, 0.62f, 0.5f));
    }

    private static void Bathroom(EngineRuntime runtime, HouseMaterials m)
    {
        Box(runtime, "Bathtub", m.Porcelain, new Vector3(-5.85f, 0.28f, 6.0f), new Vector3(0.8f, 0.56f, 1.7f));
        Box(runtime, "Bathtub water", m.Moon, new Vector3(-5.85f, 0.565f, 6.0f), new Vector3(0.66f, 0.01f, 1.56f), solid: false);
        Box(runtime, "Sink cabinet", m.Wood, new Vector3(-2.1f, 0.42f, 7.6f), new Vector3(0.9f, 0.84f, 0.5f));
        Box(runtime, "Sink top", m.Porcelain, new Vector3(-2.1f, 0.85f, 7.6f), new Vector3(0.94f, 0.03f, 0.54f));
        Box(runtime, "Mirror", m.Glass, new Vector3(-2.1f, 1.55f, 7.91f), new Vector3(0.7f, 0.8f, 0.02f), solid: false);
        Box(runtime, "Toilet", m.Porcelain, new Vector3(-3.6f, 0.22f, 4.45f), new Vector3(0.4f, 0.44f, 0.6f));
        Box(runtime, "Cistern", m.Porcelain, new Vector3(-3.6f, 0.62f, 4.18f), new Vector3(0.42f, 0.4f, 0.18f));
        Box(runtime, "Bath mat", m.Carpet, new Vector3(-4.9f, 0.006f, 6f), new Vector3(0.5f, 0.012f, 0.9f), solid: false);
    }

    private static void Storeroom(EngineRuntime runtime, HouseMaterials m)
    {
        // A tall shelf along the west wall; its top board carries whatever the level hides up there.
        var x = -5.95f;
        foreach (var z in new[] { 0.75f, 2.45f })
        {
            Box(runtime, "Shelf upright", m.Wood, new Vector3(x, 0.8f, z), new Vector3(0.45f, 1.6f, 0.04f));
        }

        foreach (var y in new[] { 0.38f, 0.8f, 1.2f })
        {
            Box(runtime, "Shelf board", m.Wood, new Vector3(x, y, 1.6f), new Vector3(0.45f, 0.03f, 1.7f));
        }

        Box(runtime, "Boxes", m.Cardboard, new Vector3(x, 0.55f, 1.2f), new Vector3(0.4f, 0.3f, 0.5f), solid: false);
        Box(runtime, "Boxes", m.Cardboard, new Vector3(x, 0.96f, 2.1f), new Vector3(0.38f, 0.28f, 0.45f), solid: false);
        Box(runtime, "Crate", m.Cardboard, new Vector3(-3.2f, 0.3f, 0.6f), new Vector3(0.6f, 0.6f, 0.6f));
        Box(runtime, "Crate", m.Cardboard, new Vector3(-3.3f, 0.8f, 0.62f), new Vector3(0.45f, 0.4f, 0.45f));
        Box(runtime, "Paint tin", m.Steel, new Vector3(-2.2f, 0.12f, 3.6f), new Vector3(0.25f, 0.24f, 0.25f));
    }

    private static void Hallway(EngineRuntime runtime, HouseMaterials m)
    {
        Box(runtime, "Runner", m.Carpet, new Vector3(0f, 0.006f, 7f), new Vector3(1.0f, 0.012f, 11f), solid: false);
        Box(runtime, "Shoe rack", m.Wood, new Vector3(0.85f, 0.22f, 0.7f), new Vector3(0.35f, 0.44f, 0.9f));
        Box(runtime, "Hall mirror", m.Glass, new Vector3(-1.11f, 1.5f, 8.5f), new Vector3(0.02f, 0.9f, 0.6f), solid: false);
    }

    private static void Box(EngineRuntime runtime, string name, Engine.Rendering.Material material, Vector3 center, Vector3 size, bool solid = true) =>
        HousePieces.Bevelled(runtime, name, material, center, size, solid);
}
