/*
 * Builds the set the intro camera flies through: a hallway, the nursery behind it, a crib,
 * scattered toys and four lamps. BuildHouse places everything at fixed coordinates, using Box for
 * the static cubes and AddLight for the lamps. The floor's top is y = 0 and the hallway runs along
 * z from 0 to 10, where the nursery begins and goes on to 16. The camera's stops are written in
 * these same coordinates and nothing here blocks its path, so moving a wall, the door or the crib
 * means checking the flight too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace TarvoloGame;

public static partial class IntroScene
{
    private static void BuildHouse(EngineRuntime runtime)
    {
        var world = RenderingWorld.Of(runtime);
        // The ambient light is kept very low and slightly blue, so the lamps added at the end
        // shape the picture.
        world.AmbientColor = new Vector3(0.05f, 0.05f, 0.09f);

        var floor = new Material("Floorboards") { Color = new Vector4(0.42f, 0.3f, 0.2f, 1f) };
        var wall = new Material("Wallpaper") { Color = new Vector4(0.55f, 0.56f, 0.68f, 1f) };
        var nursery = new Material("Nursery wall") { Color = new Vector4(0.62f, 0.72f, 0.82f, 1f) };
        var wood = new Material("Wood") { Color = new Vector4(0.55f, 0.38f, 0.22f, 1f) };
        var white = new Material("Painted wood") { Color = new Vector4(0.92f, 0.9f, 0.86f, 1f) };
        var blanket = new Material("Blanket") { Color = new Vector4(0.95f, 0.72f, 0.78f, 1f) };
        var skin = new Material("Baby") { Color = new Vector4(1f, 0.84f, 0.72f, 1f) };
        // The emissive part keeps this material visible where no lamp reaches. The hallway picture
        // uses it as well as the nursery window, so a change here alters both.
        var window = new Material("Window") { Color = new Vector4(0.35f, 0.45f, 0.8f, 1f), Emissive = new Vector3(0.2f, 0.26f, 0.5f) };

        // The hallway runs along +Z; the nursery opens at its end, to the right.
        Box(runtime, "Hall floor", floor, new Vector3(0f, -0.05f, 5f), new Vector3(2.4f, 0.1f, 10f));
        // Centred at 2.65 and 0.1 thick, the ceiling has its underside at 2.6, exactly the height
        // of the walls.
        Box(runtime, "Hall ceiling", wall, new Vector3(0f, 2.65f, 5f), new Vector3(2.4f, 0.1f, 10f));
        Box(runtime, "Hall left", wall, new Vector3(-1.2f, 1.3f, 5f), new Vector3(0.1f, 2.6f, 10f));
        Box(runtime, "Hall right", wall, new Vector3(1.2f, 1.3f, 5f), new Vector3(0.1f, 2.6f, 10f));
        Box(runtime, "Hall start", wall, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 0.1f));
        Box(runtime, "Picture", window, new Vector3(-1.14f, 1.6f, 3.4f), new Vector3(0.04f, 0.6f, 0.8f));
        Box(runtime, "Side table", wood, new Vector3(0.95f, 0.4f, 5.8f), new Vector3(0.4f, 0.8f, 0.7f));

        // The nursery is wider than the hallway and off centre: 0.6 plus or minus 2.6 gives x from
        // -2 to 3.2, where its side walls stand.
        Box(runtime, "Room floor", floor, new Vector3(0.6f, -0.05f, 13f), new Vector3(5.2f, 0.1f, 6f));
        Box(runtime, "Room ceiling", nursery, new Vector3(0.6f, 2.65f, 13f), new Vector3(5.2f, 0.1f, 6f));
        Box(runtime, "Room back", nursery, new Vector3(0.6f, 1.3f, 16f), new Vector3(5.2f, 2.6f, 0.1f));
        Box(runtime, "Room left", nursery, new Vector3(-2f, 1.3f, 13f), new Vector3(0.1f, 2.6f, 6f));
        Box(runtime, "Room right", nursery, new Vector3(3.2f, 1.3f, 13f), new Vector3(0.1f, 2.6f, 6f));
        // The two door walls cover x from -2 to -1 and from 1.1 to 3.2, which leaves the opening
        // from -1 to 1.1 for the camera.
        Box(runtime, "Door wall left", nursery, new Vector3(-1.5f, 1.3f, 10f), new Vector3(1f, 2.6f, 0.1f));
        Box(runtime, "Door wall right", nursery, new Vector3(2.15f, 1.3f, 10f), new Vector3(2.1f, 2.6f, 0.1f));
        // Fills the opening from y = 2.1 up to the ceiling. It is a little thicker than the walls,
        // so where it overlaps the left one their faces do not lie in the same plane and flicker.
        Box(runtime, "Door lintel", white, new Vector3(0f, 2.35f, 10f), new Vector3(2.2f, 0.5f, 0.12f));
        // The door stands open into the nursery: it is thin in x and reaches from about z = 10.03
        // to 10.98, beside the opening's left edge and clear of the flight.
        Box(runtime, "Door", white, new Vector3(-0.95f, 1.05f, 10.5f), new Vector3(0.06f, 2.1f, 0.95f));
        Box(runtime, "Moon window", window, new Vector3(3.14f, 1.5f, 12.4f), new Vector3(0.04f, 1f, 1.2f));

        // The crib, its bars, and the baby asleep under a pink blanket.
        Box(runtime, "Crib base", white, new Vector3(1.6f, 0.4f, 14.45f), new Vector3(1.3f, 0.12f, 0.75f));
        for (var i = 0; i < 9; i++)
        {
            // Nine bars 0.15 apart run from x = 1.0 to 2.2, inside the base's 0.95 to 2.25. Each
            // step adds one bar to the front row and one to the back.
            var x = 1.0f + (i * 0.15f);
            Box(runtime, "Crib bar", white, new Vector3(x, 0.62f, 14.08f), new Vector3(0.03f, 0.45f, 0.03f));
            Box(runtime, "Crib bar", white, new Vector3(x, 0.62f, 14.82f), new Vector3(0.03f, 0.45f, 0.03f));
        }

        // The rails begin at y = 0.835, just under the bars' tops at 0.845, so no gap shows
        // between them.
        Box(runtime, "Crib rail", white, new Vector3(1.6f, 0.86f, 14.08f), new Vector3(1.3f, 0.05f, 0.05f));
        Box(runtime, "Crib rail", white, new Vector3(1.6f, 0.86f, 14.82f), new Vector3(1.3f, 0.05f, 0.05f));
        // The blanket sinks 0.01 into the base, and its edge at x = 1.35 leaves the head at 1.22
        // uncovered.
        Box(runtime, "Blanket", blanket, new Vector3(1.7f, 0.5f, 14.45f), new Vector3(0.7f, 0.1f, 0.6f));
        MeshObjects.Create(runtime, "Baby head", MeshPrimitives.Sphere, skin, new Vector3(1.22f, 0.58f, 14.45f), new Vector3(0.22f), isStatic: true);

        // Toys left where they were dropped: what the player will be tidying.
        var toys = new[] { new Vector4(0.9f, 0.3f, 0.25f, 1f), new Vector4(0.3f, 0.6f, 0.95f, 1f), new Vector4(0.95f, 0.8f, 0.3f, 1f), new Vector4(0.4f, 0.8f, 0.45f, 1f) };
        (Vector3 Position, float Size)[] scattered = [(new(-0.5f, 0.12f, 4.6f), 0.24f), (new(0.3f, 0.1f, 6.6f), 0.2f), (new(-0.2f, 0.15f, 8.4f), 0.3f), (new(-0.8f, 0.12f, 12.2f), 0.24f), (new(2.4f, 0.1f, 11.4f), 0.2f)];
        for (var i = 0; i < scattered.Length; i++)
        {
            // The colours wrap round, so the fifth toy takes the first colour again. Even indexes
            // are cubes and odd ones spheres. Each height is half the toy's size, which rests it
            // on the floor.
            var material = new Material("Toy") { Color = toys[i % toys.Length] };
            var mesh = i % 2 == 0 ? MeshPrimitives.Cube : MeshPrimitives.Sphere;
            MeshObjects.Create(runtime, "Toy", mesh, material, scattered[i].Position, new Vector3(scattered[i].Size), isStatic: true);
        }

        AddLight(runtime, "Hall lamp", new Vector3(0f, 2.4f, 2.2f), new Vector4(1f, 0.82f, 0.55f, 1f), 0.9f, 4.5f);
        AddLight(runtime, "Hall lamp far", new Vector3(0f, 2.4f, 7.6f), new Vector4(1f, 0.8f, 0.5f, 1f), 0.6f, 4f);
        AddLight(runtime, "Night light", new Vector3(2.6f, 0.5f, 15.4f), new Vector4(1f, 0.65f, 0.4f, 1f), 1.1f, 3.5f);
        // Sits about half a metre in front of the window at the same z, so the blue light seems to
        // come from the glass.
        AddLight(runtime, "Moonlight", new Vector3(2.6f, 1.8f, 12.4f), new Vector4(0.55f, 0.65f, 1f, 1f), 0.9f, 4.5f);
    }

    /// <summary>
    /// The size is passed as the mesh's scale. No collider is added, so these pieces are only there
    /// to be seen.
    /// </summary>
    private static void Box(EngineRuntime runtime, string name, Material material, Vector3 position, Vector3 size) =>
        MeshObjects.Create(runtime, name, MeshPrimitives.Cube, material, position, size, isStatic: true);

    private static void AddLight(EngineRuntime runtime, string name, Vector3 position, Vector4 colour, float intensity, float range)
    {
        var light = new SceneObject(runtime, name).AddComponent<Light>();
        light.Transform.Position = position;
        (light.Color, light.Intensity, light.Range) = (colour, intensity, range);
    }
}
