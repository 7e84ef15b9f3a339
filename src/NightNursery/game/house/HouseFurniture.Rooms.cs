/*
 * Places the living room and kitchen furniture as boxes at fixed house coordinates, and supplies
 * the chair that the nursery also uses. The main Build calls each room method once, and each piece
 * goes through Box, which takes a centre and a full size, so a piece stands on the floor when its
 * centre Y is half its height. Positions are absolute, so moving a table means moving its legs and
 * whatever stands on it too. Pieces passed solid: false are thin, decorative or already covered by
 * a solid neighbour.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static TarvoloGame.HouseLayout;

namespace TarvoloGame;

// The two rooms east of the hallway and the pieces several rooms share.
public static partial class HouseFurniture
{
    private static void LivingRoom(EngineRuntime runtime, HouseMaterials m)
    {
        // The sofa faces the television across the coffee table.
        Box(runtime, "Sofa seat", m.Fabric, new Vector3(4.8f, 0.22f, 13.2f), new Vector3(2.2f, 0.44f, 0.85f));
        Box(runtime, "Sofa back", m.Fabric, new Vector3(4.8f, 0.62f, 13.55f), new Vector3(2.2f, 0.5f, 0.2f));
        foreach (var x in new[] { 3.62f, 5.98f })
        {
            // Each arm overlaps the seat by 1 cm: the seat ends at x 3.7 and the left arm reaches
            // 3.71, so no gap shows.
            Box(runtime, "Sofa arm", m.Fabric, new Vector3(x, 0.35f, 13.2f), new Vector3(0.18f, 0.7f, 0.85f));
        }

        // The top surface is 0.43 + 0.03 = 0.46 m, the height level files rely on; the legs end at
        // 0.40, exactly at its underside.
        Box(runtime, "Coffee table", m.Wood, new Vector3(4.8f, 0.43f, 11.4f), new Vector3(1.2f, 0.06f, 0.6f));
        foreach (var (x, z) in new[] { (4.3f, 11.18f), (5.3f, 11.18f), (4.3f, 11.62f), (5.3f, 11.62f) })
        {
            Box(runtime, "Coffee table leg", m.Wood, new Vector3(x, 0.2f, z), new Vector3(0.05f, 0.4f, 0.05f));
        }

        Box(runtime, "Living room rug", m.Carpet, new Vector3(4.8f, 0.006f, 11.2f), new Vector3(3f, 0.012f, 2.2f), solid: false);
        Box(runtime, "Television stand", m.Wood, new Vector3(4.8f, 0.25f, 6.35f), new Vector3(1.6f, 0.5f, 0.45f));
        // Its lower edge, 0.85 - 0.35 = 0.5 m, rests on the stand. The window material gives the
        // screen a faint blue glow.
        Box(runtime, "Television", m.Moon, new Vector3(4.8f, 0.85f, 6.3f), new Vector3(1.3f, 0.7f, 0.06f), solid: false);
        Box(runtime, "Bookshelf", m.Wood, new Vector3(8.15f, 0.95f, 7.3f), new Vector3(0.35f, 1.9f, 1.4f));
        for (var i = 0; i < 4; i++)
        {
            // The shelf is one closed block, so the book rows are thin strips standing 3.5 cm out
            // of its west face, at heights 0.35, 0.8, 1.25 and 1.7.
            Box(runtime, "Books", i % 2 == 0 ? m.Curtain : m.Cardboard, new Vector3(7.96f, 0.35f + (i * 0.45f), 7.3f), new Vector3(0.04f, 0.28f, 1.2f), solid: false);
        }

        // This corner of the floor is raised, so the chair's foot starts at StepHeight instead of
        // zero.
        Chair(runtime, m, "Reading chair", new Vector3(7.3f, StepHeight, 13.0f), m.Fabric);
    }

    private static void Kitchen(EngineRuntime runtime, HouseMaterials m)
    {
        // The counter along the wall it shares with the living room, the stove set into it.
        Box(runtime, "Counter", m.Wood, new Vector3(4.9f, 0.44f, 5.62f), new Vector3(5.4f, 0.88f, 0.62f));
        // Spans 0.88 to 0.92 m, closing on the counter below; the stove and sink plates start at
        // 0.92, so all three heights move together.
        Box(runtime, "Counter top", m.Porcelain, new Vector3(4.9f, 0.9f, 5.62f), new Vector3(5.44f, 0.04f, 0.66f));
        Box(runtime, "Stove", m.Steel, new Vector3(6.6f, 0.925f, 5.62f), new Vector3(0.6f, 0.01f, 0.55f), solid: false);
        Box(runtime, "Sink", m.Steel, new Vector3(3.0f, 0.925f, 5.62f), new Vector3(0.55f, 0.01f, 0.42f), solid: false);
        Box(runtime, "Fridge", m.Porcelain, new Vector3(7.9f, 0.9f, 0.6f), new Vector3(0.7f, 1.8f, 0.7f));
        Box(runtime, "Fridge handle", m.Steel, new Vector3(7.52f, 1.1f, 0.85f), new Vector3(0.03f, 0.5f, 0.03f), solid: false);
        Box(runtime, "Kitchen table", m.Wood, new Vector3(5.0f, 0.73f, 2.4f), new Vector3(1.4f, 0.06f, 0.9f));
        foreach (var (x, z) in new[] { (4.4f, 2.05f), (5.6f, 2.05f), (4.4f, 2.75f), (5.6f, 2.75f) })
        {
            Box(runtime, "Kitchen table leg", m.Wood, new Vector3(x, 0.35f, z), new Vector3(0.06f, 0.7f, 0.06f));
        }

        Chair(runtime, m, "Kitchen chair", new Vector3(5.0f, 0f, 1.5f), m.Wood);
        Chair(runtime, m, "Kitchen chair", new Vector3(5.0f, 0f, 3.3f), m.Wood);
    }

    /// <summary>A simple chair: seat, back and four legs, at a floor point.</summary>
    private static void Chair(EngineRuntime runtime, HouseMaterials m, string name, Vector3 foot, Material seat)
    {
        Box(runtime, name, seat, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.08f, 0.5f));
        // The back is on the +Z side for every chair, as no turn is taken. Only the seat is solid.
        Box(runtime, name + " back", seat, foot + new Vector3(0f, 0.75f, 0.23f), new Vector3(0.5f, 0.55f, 0.05f), solid: false);
        foreach (var (x, z) in new[] { (-0.22f, -0.22f), (0.22f, -0.22f), (-0.22f, 0.22f), (0.22f, 0.22f) })
        {
            Box(runtime, name + " leg", m.Wood, foot + new Vector3(x, 0.21f, z), new Vector3(0.04f, 0.42f, 0.04f), solid: false);
        }
    }
}
