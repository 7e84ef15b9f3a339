/*
 * Assembles the room in code, in one pass: ambient light, camera and moon first, then the solid
 * boxes, then the lamp, the ball and the HUD. Build is the only entry point, and HostShowcaseScene
 * also calls it to get a room behind its own panel. Box gives each piece a collider, which is what
 * the falling ball meets, while AddLamp wires the light and bulb material to a LampSwitch that
 * changes them later. Positions are centres, so pieces that touch depend on each other's numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace NightNursery.Desktop.Showcase;

/// <summary>
/// The first scene until the game's own start-up scene exists: a small lit room with furniture, a
/// lamp that L switches and a ball that drops and bounces, seen from the doorway, with a line of
/// Chinese text and a button that counts its clicks over it. It is also what the screenshot tests draw.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Handed to every piece made by Box, so a change here alters the bounce of the floor, walls
    /// and furniture together. The ball has its own material with 0.9.
    /// </summary>
    private static readonly FrictionMaterial Springy = new() { Restitution = 0.5f };

    /// <summary>Where the lamp hangs; the floor under it is the part that darkens when it goes off.</summary>
    public static readonly Vector3 LampPosition = new(1.2f, 2.1f, 2.5f);

    /// <summary>Where the bouncing ball is let go.</summary>
    public static readonly Vector3 BallStart = new(-0.5f, 1.8f, 1.6f);

    public const string BallName = "Bouncing ball";

    public static void Build(EngineRuntime runtime)
    {
        // Ambient light and moon are kept dim beside the lamp's intensity of 1.6, so switching the
        // lamp makes a visible difference.
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.12f, 0.12f, 0.16f);

        var eye = new SceneObject(runtime, "Camera");
        // The room spans z from -1 to 5 and has no front wall, so the camera at -2.6 looks in
        // through the open side.
        eye.Transform.Position = new Vector3(0, 1.6f, -2.6f);
        eye.Transform.EulerAngles = new Vector3(14, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 62;
        camera.ClearColor = new Vector4(0.02f, 0.02f, 0.04f, 1);

        var moon = new SceneObject(runtime, "Moonlight");
        moon.Transform.EulerAngles = new Vector3(35, -40, 0);
        var moonLight = moon.AddComponent<Light>();
        moonLight.Kind = LightKind.Directional;
        moonLight.Color = new Vector4(0.55f, 0.6f, 0.9f, 1);
        moonLight.Intensity = 0.25f;

        var floor = new Material("Floor") { Color = new Vector4(0.55f, 0.42f, 0.3f, 1) };
        var wall = new Material("Wall") { Color = new Vector4(0.78f, 0.76f, 0.7f, 1) };
        var wood = new Material("Wood") { Color = new Vector4(0.45f, 0.3f, 0.18f, 1) };
        var toy = new Material("Toy") { Color = new Vector4(0.85f, 0.25f, 0.2f, 1) };
        var blanket = new Material("Blanket") { Color = new Vector4(0.3f, 0.45f, 0.75f, 1) };

        // Centred half its thickness below zero, so the walking surface is at y = 0. The ceiling's
        // underside is likewise at 3, the height of the walls.
        Box(runtime, "Floor", floor, new Vector3(0, -0.05f, 2), new Vector3(6, 0.1f, 6));
        Box(runtime, "Ceiling", wall, new Vector3(0, 3.05f, 2), new Vector3(6, 0.1f, 6));
        Box(runtime, "Back wall", wall, new Vector3(0, 1.5f, 5), new Vector3(6, 3, 0.1f));
        Box(runtime, "Left wall", wall, new Vector3(-3, 1.5f, 2), new Vector3(0.1f, 3, 6));
        Box(runtime, "Right wall", wall, new Vector3(3, 1.5f, 2), new Vector3(0.1f, 3, 6));
        Box(runtime, "Table top", wood, new Vector3(1.2f, 0.75f, 2.5f), new Vector3(1.4f, 0.08f, 0.9f));
        // The legs reach from 0 to 0.72 and the table top from 0.71 to 0.79, so they overlap
        // slightly and show no gap. Moving the table means moving these four points too.
        foreach (var (x, z) in new[] { (0.6f, 2.15f), (1.8f, 2.15f), (0.6f, 2.85f), (1.8f, 2.85f) })
        {
            Box(runtime, "Table leg", wood, new Vector3(x, 0.36f, z), new Vector3(0.08f, 0.72f, 0.08f));
        }

        Box(runtime, "Crib", wood, new Vector3(-1.7f, 0.45f, 3.6f), new Vector3(1.4f, 0.9f, 0.8f));
        // The crib's top is at 0.9 and the blanket is 0.06 thick, so a centre at 0.93 lays it
        // exactly on the crib.
        Box(runtime, "Blanket", blanket, new Vector3(-1.7f, 0.93f, 3.6f), new Vector3(1.3f, 0.06f, 0.7f));
        Box(runtime, "Toy box", toy, new Vector3(-1.9f, 0.25f, 1.6f), new Vector3(0.5f, 0.5f, 0.5f));
        // The height is the table's surface at 0.79 plus half of the 0.22 size, which rests the
        // ball on the table.
        MeshObjects.Create(runtime, "Toy ball", MeshPrimitives.Sphere, toy, new Vector3(1.0f, 0.9f, 2.4f), new Vector3(0.22f), isStatic: true);

        AddLamp(runtime);
        AddBall(runtime, toy);
        ShowcaseHud.Build(runtime);
    }

    private static void AddBall(EngineRuntime runtime, Material material)
    {
        // Not static, since physics moves it. No furniture stands below BallStart, so it falls
        // straight to the floor.
        var ball = MeshObjects.Create(runtime, BallName, MeshPrimitives.Sphere, material, BallStart, new Vector3(0.3f), isStatic: false);
        ball.AddComponent<PhysicsBodyComponent>();
        ball.AddComponent<BallColliderComponent>().Material = new FrictionMaterial { Restitution = 0.9f };
    }

    private static void AddLamp(EngineRuntime runtime)
    {
        // The bulb needs a material of its own: LampSwitch changes its emissive colour, and
        // anything sharing the material would glow and go dark with it.
        var bulbMaterial = new Material("Bulb") { Color = new Vector4(0.9f, 0.9f, 0.85f, 1) };
        var lamp = MeshObjects.Create(runtime, "Lamp", MeshPrimitives.Sphere, bulbMaterial, LampPosition, new Vector3(0.18f), isStatic: false);
        var light = lamp.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.85f, 0.6f, 1);
        light.Intensity = 1.6f;
        light.Range = 4.5f;
        var lampSwitch = lamp.AddComponent<LampSwitch>();
        lampSwitch.Light = light;
        lampSwitch.Bulb = bulbMaterial;
        // LampSwitch writes the glow only in Toggle, so the starting glow has to be set here;
        // otherwise the bulb would lack it until a toggle turned the light on.
        bulbMaterial.Emissive = lampSwitch.Glow;
        MeshObjects.Create(runtime, "Lamp cord", MeshPrimitives.Cylinder, new Material("Cord") { Color = new Vector4(0.1f, 0.1f, 0.1f, 1) },
            LampPosition + new Vector3(0, 0.5f, 0), new Vector3(0.02f, 0.45f, 0.02f), isStatic: true);
    }

    /// <summary>A piece of the room: drawn baked with the other static meshes, and solid.</summary>
    private static SceneObject Box(EngineRuntime runtime, string name, Material material, Vector3 position, Vector3 size)
    {
        var box = MeshObjects.Create(runtime, name, MeshPrimitives.Cube, material, position, size, isStatic: true);
        box.AddComponent<CuboidColliderComponent>().Material = Springy;
        return box;
    }
}
