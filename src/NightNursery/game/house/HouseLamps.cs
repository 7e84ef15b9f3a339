/*
 * Builds the moonlight and the eight lamps, and sets which of them start lit. Build picks one of
 * three shapes for each lamp: Ceiling, Table or Standard. Each shape places a root object at bulb
 * height, has Bulb add the light and the switch, then hangs the shade and fittings around it with
 * Attach. Bulb has to run before the other Attach calls, because the light must be the root's
 * first child. The same on flag goes to Bulb and ShadeFor, so light, bulb, shade and switch start
 * out in agreement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kivra;
using static TarvoloGame.HouseLayout;

namespace TarvoloGame;

/// <summary>
/// The lamps of the house. At night most rooms are dark: the hallway light, the nursery's night light
/// and the kitchen are on, the rest wait for the player's hand. Each lamp is an object named
/// "Lamp " + its name with the light as its first child, so a switch finds it the same way in every room.
/// </summary>
public static class HouseLamps
{
    /// <summary>
    /// Goes on the object name only: the kitchen lamp's object is "Lamp Kitchen", while its key in
    /// the dictionary from Build is "Kitchen".
    /// </summary>
    public const string Prefix = "Lamp ";

    private static readonly Vector4 Warm = new(1f, 0.8f, 0.56f, 1f);
    private static readonly Vector4 NightLight = new(1f, 0.62f, 0.5f, 1f);

    public static Dictionary<string, Light> Build(EngineRuntime runtime, HouseMaterials m)
    {
        // The moon gets no prefix, no switch and no entry in the dictionary, so it is not handled
        // as a lamp.
        var moon = new SceneObject(runtime, "Moonlight");
        moon.Transform.EulerAngles = new Vector3(35f, 250f, 0f);
        var moonlight = moon.AddComponent<Light>();
        (moonlight.Kind, moonlight.Color, moonlight.Intensity) = (LightKind.Directional, new Vector4(0.5f, 0.58f, 0.95f, 1f), 0.16f);

        // Keys compare by exact case and spacing: the lamp is "Living room", unlike the door name
        // "LivingRoom".
        var lamps = new Dictionary<string, Light>(StringComparer.Ordinal)
        {
            ["Hallway"] = Ceiling(runtime, m, "Hallway", new Vector3(0f, 0f, 7f), 0.65f, 8.5f, on: true),
            ["Nursery"] = Ceiling(runtime, m, "Nursery", Nursery.Center, 0.9f, 6.5f, on: false),
            ["Bathroom"] = Ceiling(runtime, m, "Bathroom", Bathroom.Center, 0.8f, 5f, on: false),
            ["Storeroom"] = Ceiling(runtime, m, "Storeroom", Storeroom.Center, 0.7f, 4.5f, on: false),
            ["Living room"] = Ceiling(runtime, m, "Living room", LivingRoom.Center, 0.9f, 7.5f, on: false),
            ["Kitchen"] = Ceiling(runtime, m, "Kitchen", Kitchen.Center, 0.95f, 7f, on: true),
            ["Night light"] = Table(runtime, m, "Night light", new Vector3(-5.95f, 0.62f, 13.55f), NightLight, 0.55f, 4.2f, on: true),
            ["Reading lamp"] = Standard(runtime, m, "Reading lamp", new Vector3(8.0f, StepHeight, 13.6f), on: false),
        };
        return lamps;
    }

    private static Light Ceiling(EngineRuntime runtime, HouseMaterials m, string name, Vector3 at, float intensity, float range, bool on)
    {
        var lamp = new SceneObject(runtime, Prefix + name);
        // Only X and Z of the given point count. The bulb hangs at 2.7 - 0.32 = 2.38 m whatever Y
        // is passed.
        lamp.Transform.Position = at with { Y = CeilingHeight - 0.32f };
        var light = Bulb(runtime, m, lamp, Warm, intensity, range, on);
        Attach(MeshObjects.Create(runtime, name + " shade", LabPieces.Shade(0.3f, 0.12f, 0.24f), ShadeFor(m, on), Vector3.Zero, Vector3.One, isStatic: false), lamp, new Vector3(0f, -0.05f, 0f));
        // Centred 0.17 above the bulb and 0.3 long, the cord ends 0.32 above it, right at the
        // ceiling. A change to the 0.32 drop needs a new cord length and offset.
        Attach(MeshObjects.Create(runtime, name + " cord", MeshPrimitives.Cube, m.Trim, Vector3.Zero, new Vector3(0.015f, 0.3f, 0.015f), isStatic: false), lamp, new Vector3(0f, 0.17f, 0f));
        return light;
    }

    private static Light Table(EngineRuntime runtime, HouseMaterials m, string name, Vector3 foot, Vector4 colour, float intensity, float range, bool on)
    {
        var lamp = new SceneObject(runtime, Prefix + name);
        // The foot is the surface the lamp stands on. The night light's foot at 0.62 m is the top
        // of the night stand, which puts its bulb at 0.92 m.
        lamp.Transform.Position = foot + new Vector3(0f, 0.3f, 0f);
        var light = Bulb(runtime, m, lamp, colour, intensity, range, on);
        // Lowering the base by the same 0.3 brings it back to the foot, since the LampBase mesh
        // has its origin at its underside.
        Attach(MeshObjects.Create(runtime, name + " base", LampBase(0.09f, 0.25f), m.Porcelain, Vector3.Zero, Vector3.One, isStatic: false), lamp, new Vector3(0f, -0.3f, 0f));
        Attach(MeshObjects.Create(runtime, name + " shade", LabPieces.Shade(0.16f, 0.1f, 0.17f), ShadeFor(m, on), Vector3.Zero, Vector3.One, isStatic: false), lamp, new Vector3(0f, -0.08f, 0f));
        return light;
    }

    private static Light Standard(EngineRuntime runtime, HouseMaterials m, string name, Vector3 foot, bool on)
    {
        var lamp = new SceneObject(runtime, Prefix + name);
        lamp.Transform.Position = foot + new Vector3(0f, 1.45f, 0f);
        var light = Bulb(runtime, m, lamp, Warm, 0.7f, 4.5f, on);
        // The pole reaches from 1.445 below the bulb to just above its centre, so it meets the
        // foot at -1.45 and ends inside the shade.
        Attach(MeshObjects.Create(runtime, name + " pole", MeshPrimitives.Cube, m.Brass, Vector3.Zero, new Vector3(0.03f, 1.45f, 0.03f), isStatic: false), lamp, new Vector3(0f, -0.72f, 0f));
        Attach(MeshObjects.Create(runtime, name + " foot", LampBase(0.16f, 0.04f), m.Brass, Vector3.Zero, Vector3.One, isStatic: false), lamp, new Vector3(0f, -1.45f, 0f));
        Attach(MeshObjects.Create(runtime, name + " shade", LabPieces.Shade(0.24f, 0.15f, 0.26f), ShadeFor(m, on), Vector3.Zero, Vector3.One, isStatic: false), lamp, new Vector3(0f, -0.1f, 0f));
        return light;
    }

    /// <summary>The light is the lamp's first child, with the glowing bulb on the same object.</summary>
    private static Light Bulb(EngineRuntime runtime, HouseMaterials m, SceneObject lamp, Vector4 colour, float intensity, float range, bool on)
    {
        // Each bulb has its own material: an unlit lamp's bulb goes dark with it.
        var glass = new Material("Bulb") { Color = m.Bulb.Color, Emissive = on ? m.Bulb.Emissive : m.Bulb.Emissive * 0.05f };
        var bulb = MeshObjects.Create(runtime, "Bulb", MeshPrimitives.Sphere, glass, Vector3.Zero, new Vector3(0.09f), isStatic: false);
        // Attached before any shade, cord or base, which keeps it the first child that a switch
        // looks for.
        Attach(bulb, lamp, Vector3.Zero);
        var light = bulb.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (colour, intensity, range);
        // An unlit lamp still gets its Light component, only disabled, so there is something to
        // turn on later.
        light.Enabled = on;
        // The switch sits on the lamp's root, not on the bulb, and its state must start equal to
        // light.Enabled.
        var lampSwitch = lamp.AddComponent<InteractionAble>();
        (lampSwitch.objectTpye, lampSwitch.isLightOn) = (Choices.Light, on);
        return light;
    }

    /// <summary>A shade glows only while its lamp is on; an unlit one is just fabric in the dark.</summary>
    private static Material ShadeFor(HouseMaterials m, bool on) =>
        on ? m.Shade : new Material("Unlit lampshade") { Color = m.Shade.Color * new Vector4(0.6f, 0.6f, 0.6f, 1f), Emissive = m.Shade.Emissive * 0.04f };

    /// <summary>A turned lamp foot: a wide rounded disc rising into a short neck.</summary>
    private static Mesh LampBase(float radius, float height)
    {
        var builder = new MeshBuilder();
        // Each entry is a radius, a height and an outward normal, going from the underside to the
        // top. Starting and ending at radius 0 closes both ends. With radius 0.09 and height 0.25,
        // the disc keeps its full width up to 0.0375, narrows to 0.0405 at 0.1125 and ends as a
        // 0.027 neck.
        builder.AddRevolution(
        [
            (0f, 0f, new Vector2(0f, -1f)),
            (radius, 0f, new Vector2(0.3f, -1f)),
            (radius, height * 0.15f, new Vector2(1f, 0f)),
            (radius * 0.45f, height * 0.45f, new Vector2(0.8f, 0.6f)),
            (radius * 0.3f, height, new Vector2(1f, 0f)),
            (0f, height, new Vector2(0f, 1f)),
        ], 20);
        return builder.Build("Lamp base");
    }

    /// <summary>
    /// Pieces are created at the origin and parented without keeping their world placement, so the
    /// offset set afterwards is measured from the bulb's position, not from the floor.
    /// </summary>
    private static void Attach(SceneObject piece, SceneObject lamp, Vector3 local)
    {
        piece.Transform.SetParent(lamp.Transform, keepWorldPlacement: false);
        piece.Transform.LocalPosition = local;
    }
}
