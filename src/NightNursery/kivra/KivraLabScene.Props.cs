/*
 * Furnishes the two rooms: furniture, a window, fixed lights, and two items the player can use, a
 * rattle and a table lamp. BuildProps is the entry point. It runs after the rooms and the player
 * have been built, because the tooltip it makes last is handed that player. Plain furniture is
 * placed in world coordinates worked out by hand against the room's walls and floors, so moving
 * one piece often means moving its neighbours. Each usable item is a root object carrying the
 * collider, the interaction and the hover text, with its visible parts and tooltip anchor as
 * children.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Kivra;

/// <summary>The lab's furniture, lights, the items to use and the tooltip that names them.</summary>
public static partial class KivraLabScene
{
    public const string RattleName = "Rattle";
    public const string LampName = "Table lamp";
    public const string RattleTooltip = "Hold to pick up the rattle";
    public const string LampTooltip = "Tap to switch the lamp";

    /// <summary>
    /// Heights here stack by hand. The table top is 0.06 thick around 0.74, so it spans 0.71 to
    /// 0.77; the legs reach up to 0.71 and the table lamp's root stands at 0.77. Change one and the
    /// others must follow.
    /// </summary>
    private static void BuildProps(EngineRuntime runtime, LabMaterials m, KivraPlayer player)
    {
        // The table by the right wall, with the rattle and the lamp on it.
        LabPieces.Solid(runtime, "Table top", m.Wood, new Vector3(1.6f, 0.74f, 2.8f), new Vector3(1.1f, 0.06f, 0.7f), 0.6f);
        // The top covers x 1.05 to 2.15 and z 2.45 to 3.15, so legs 0.06 wide at these centres
        // stand 0.02 in from its edges.
        foreach (var (x, z) in new[] { (1.1f, 2.5f), (2.1f, 2.5f), (1.1f, 3.1f), (2.1f, 3.1f) })
        {
            LabPieces.Solid(runtime, "Table leg", m.Wood, new Vector3(x, 0.355f, z), new Vector3(0.06f, 0.71f, 0.06f), 0.4f);
        }

        // The crib on the left, a chest and the window of moonlight on the back room's far wall.
        LabPieces.Solid(runtime, "Crib base", m.Trim, new Vector3(-1.8f, 0.3f, 3.3f), new Vector3(0.75f, 0.12f, 1.3f), 0.5f);
        // The base ends at 0.36 and the mattress, 0.1 thick around 0.41, starts exactly there.
        LabPieces.Solid(runtime, "Crib mattress", m.Fabric, new Vector3(-1.8f, 0.41f, 3.3f), new Vector3(0.7f, 0.1f, 1.25f), 0f, solid: false);
        // Nine bars run from z 2.7 to 3.9, between the head and foot boards. Each spans 0.3 to 0.9
        // in height, so its top ends just inside the rail, whose underside is at 0.895.
        for (var i = 0; i < 9; i++)
        {
            var z = 2.7f + (i * 0.15f);
            LabPieces.Solid(runtime, "Crib bar", m.Trim, new Vector3(-1.44f, 0.6f, z), new Vector3(0.03f, 0.6f, 0.03f), 0.5f, solid: false);
        }

        LabPieces.Solid(runtime, "Crib rail", m.Trim, new Vector3(-1.44f, 0.92f, 3.3f), new Vector3(0.05f, 0.05f, 1.3f), 0.5f);
        LabPieces.Solid(runtime, "Crib head", m.Trim, new Vector3(-1.8f, 0.55f, 2.63f), new Vector3(0.75f, 0.9f, 0.05f), 0.5f);
        LabPieces.Solid(runtime, "Crib foot", m.Trim, new Vector3(-1.8f, 0.55f, 3.97f), new Vector3(0.75f, 0.9f, 0.05f), 0.5f);
        LabPieces.Solid(runtime, "Crib side", m.Trim, new Vector3(-2.16f, 0.55f, 3.3f), new Vector3(0.04f, 0.9f, 1.3f), 0.5f);
        LabPieces.Solid(runtime, "Toy chest", m.Wood, new Vector3(-1.9f, 0.2f, 0.1f), new Vector3(0.8f, 0.4f, 0.5f), 0.6f);
        // The far wall is 0.15 thick around z 12.075, so z 12 is its inner face, which is what
        // AddWindow expects as the middle's Z.
        AddWindow(runtime, m, new Vector3(-0.4f, 1.5f, 12f));
        // The armchair stands in the raised nook, so its heights are counted from StepHeight
        // rather than from the room's floor.
        LabPieces.Solid(runtime, "Armchair seat", m.Fabric, new Vector3(-1.6f, StepHeight + 0.25f, 11.2f), new Vector3(0.8f, 0.35f, 0.8f), 0f);
        LabPieces.Solid(runtime, "Armchair back", m.Fabric, new Vector3(-1.6f, StepHeight + 0.7f, 11.55f), new Vector3(0.8f, 0.6f, 0.15f), 0f);

        AddLights(runtime, m);
        AddRattle(runtime, m);
        AddTableLamp(runtime, m);
        InteractionTooltip.Build(runtime, player, m.Highlight);
    }

    /// <summary>A night window: four panes of moonlit glass in a painted frame, a sill and two curtains.</summary>
    private static void AddWindow(EngineRuntime runtime, LabMaterials m, Vector3 middle)
    {
        // Everything is offset toward lower Z, so this suits only a wall whose room lies on that
        // side. For a face at z 12 the glass fills 11.985 to 11.995, just clear of the wall so the
        // two surfaces don't coincide.
        var wall = middle.Z - 0.01f;
        LabPieces.Solid(runtime, "Window glass", m.Moon, new Vector3(middle.X, middle.Y, wall), new Vector3(1.0f, 1.1f, 0.01f), 0f, solid: false);
        var inside = wall - 0.025f;
        // The frame starts where the glass stops: the glass is 0.55 high from the middle, and this
        // bar covers 0.55 to 0.61. The sides do the same from 0.5 to 0.56.
        LabPieces.Solid(runtime, "Window frame top", m.Trim, new Vector3(middle.X, middle.Y + 0.58f, inside), new Vector3(1.12f, 0.06f, 0.05f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Window frame bottom", m.Trim, new Vector3(middle.X, middle.Y - 0.58f, inside), new Vector3(1.12f, 0.06f, 0.05f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Window frame left", m.Trim, new Vector3(middle.X - 0.53f, middle.Y, inside), new Vector3(0.06f, 1.22f, 0.05f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Window frame right", m.Trim, new Vector3(middle.X + 0.53f, middle.Y, inside), new Vector3(0.06f, 1.22f, 0.05f), 0.5f, solid: false);
        // Mullion and transom cross at the middle to make the four panes. They are 0.04 deep
        // against the frame's 0.05, so their front sits 0.005 behind it.
        LabPieces.Solid(runtime, "Window mullion", m.Trim, new Vector3(middle.X, middle.Y, inside), new Vector3(0.04f, 1.1f, 0.04f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Window transom", m.Trim, new Vector3(middle.X, middle.Y, inside), new Vector3(1.0f, 0.04f, 0.04f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Window sill", m.Trim, new Vector3(middle.X, middle.Y - 0.63f, middle.Z - 0.06f), new Vector3(1.3f, 0.05f, 0.14f), 0.5f, solid: false);
        // Each curtain hangs beside the frame, from 0.57 to 0.87 off the middle, leaving the glass
        // uncovered; the rail reaches 0.95, past both outer edges.
        LabPieces.Solid(runtime, "Curtain left", m.Curtain, new Vector3(middle.X - 0.72f, middle.Y + 0.1f, middle.Z - 0.035f), new Vector3(0.3f, 1.7f, 0.04f), 0.6f, solid: false);
        LabPieces.Solid(runtime, "Curtain right", m.Curtain, new Vector3(middle.X + 0.72f, middle.Y + 0.1f, middle.Z - 0.035f), new Vector3(0.3f, 1.7f, 0.04f), 0.6f, solid: false);
        LabPieces.Solid(runtime, "Curtain rail", m.Trim, new Vector3(middle.X, middle.Y + 0.98f, middle.Z - 0.06f), new Vector3(1.9f, 0.03f, 0.03f), 0.5f, solid: false);
    }

    private static void AddLights(EngineRuntime runtime, LabMaterials m)
    {
        var moon = new SceneObject(runtime, "Moonlight");
        // A directional light is defined by its rotation alone, so no position is set.
        moon.Transform.EulerAngles = new Vector3(40f, 160f, 0f);
        var moonlight = moon.AddComponent<Light>();
        (moonlight.Kind, moonlight.Color, moonlight.Intensity) = (LightKind.Directional, new Vector4(0.55f, 0.62f, 0.95f, 1f), 0.22f);

        var ceiling = MeshObjects.Create(runtime, "Back room lamp", MeshPrimitives.Sphere, m.Bulb, new Vector3(0f, CeilingHeight - 0.25f, 8.8f), new Vector3(0.16f), isStatic: true);
        var light = ceiling.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector4(1f, 0.82f, 0.6f, 1f), 0.9f, 6.5f);
        MeshObjects.Create(runtime, "Back room lamp shade", LabPieces.Shade(0.28f, 0.12f, 0.22f), m.Shade, new Vector3(0f, CeilingHeight - 0.3f, 8.8f), Vector3.One, isStatic: true);

        // A reading lamp by the armchair, so the nook is a warm pool at the end of the dark room.
        var standard = new Vector3(-2.15f, StepHeight, 10.45f);
        // Pole, foot, shade and bulb are all offsets from the lamp's point on the nook floor, so
        // the lamp moves as one and follows StepHeight.
        LabPieces.Solid(runtime, "Reading lamp pole", m.Trim, standard + new Vector3(0f, 0.7f, 0f), new Vector3(0.03f, 1.4f, 0.03f), 0f);
        LabPieces.Solid(runtime, "Reading lamp foot", m.Trim, standard + new Vector3(0f, 0.015f, 0f), new Vector3(0.26f, 0.03f, 0.26f), 0f, solid: false);
        MeshObjects.Create(runtime, "Reading lamp shade", LabPieces.Shade(0.22f, 0.13f, 0.26f), m.Shade, standard + new Vector3(0f, 1.3f, 0f), Vector3.One, isStatic: true);
        var reading = MeshObjects.Create(runtime, "Reading lamp bulb", MeshPrimitives.Sphere, m.Bulb, standard + new Vector3(0f, 1.38f, 0f), new Vector3(0.08f), isStatic: true).AddComponent<Light>();
        (reading.Color, reading.Intensity, reading.Range) = (new Vector4(1f, 0.78f, 0.5f, 1f), 1.2f, 4.5f);

        // A light with no mesh: only its glow is seen, low down by the toy chest.
        var nightLight = new SceneObject(runtime, "Night light");
        nightLight.Transform.Position = new Vector3(-1.9f, 0.6f, 0.4f);
        var glow = nightLight.AddComponent<Light>();
        (glow.Color, glow.Intensity, glow.Range) = (new Vector4(0.6f, 0.7f, 1f, 1f), 0.5f, 3f);
    }

    private static void AddRattle(EngineRuntime runtime, LabMaterials m)
    {
        var root = new SceneObject(runtime, RattleName);
        root.Transform.Position = RattlePosition;
        var body = new SceneObject(runtime, "Rattle body");
        // The tilt goes on this child and not on the root, so the root's collider box stays level
        // and the tooltip anchor stays straight above.
        body.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        body.Transform.LocalRotation = Engine.Mathematics.Rotations.FromEuler(0f, 0f, 70f);
        var renderer = body.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (LabPieces.Rattle(), m.Toy);
        var collider = root.AddComponent<CuboidColliderComponent>();
        // A forgiving box around the whole toy: a small thing on a table should not need pixel aim.
        (collider.Size, collider.Center) = (new Vector3(0.34f, 0.18f, 0.3f), new Vector3(-0.08f, 0.07f, 0f));

        // The hold set here and the word "Hold" in RattleTooltip describe the same action, so
        // change them together.
        var pickUp = root.AddComponent<DestroyInteractable>();
        (pickUp.holdInteract, pickUp.holdDuration) = (true, 0.8f);
        var hover = root.AddComponent<Hoverable>();
        hover.tooltip = RattleTooltip;
        hover.tooltipTransform = Anchor(runtime, root, new Vector3(0f, 0.32f, 0f));
    }

    private static void AddTableLamp(EngineRuntime runtime, LabMaterials m)
    {
        var root = new SceneObject(runtime, LampName);
        // This height is the table's upper surface, so the child heights below count from the
        // table.
        root.Transform.Position = new Vector3(1.95f, 0.77f, 3.0f);
        // The shade first: it is what the hover highlight lights up.
        var shade = new SceneObject(runtime, "Lamp shade");
        shade.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        shade.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
        var shadeRenderer = shade.AddComponent<MeshRenderer>();
        (shadeRenderer.Mesh, shadeRenderer.Material) = (LabPieces.Shade(0.16f, 0.09f, 0.2f), m.Shade);
        LabPieces.Solid(runtime, "Lamp foot", m.Trim, new Vector3(0f, 0.015f, 0f), new Vector3(0.16f, 0.03f, 0.16f), 0f, solid: false, parent: root.Transform);
        LabPieces.Solid(runtime, "Lamp stem", m.Trim, new Vector3(0f, 0.18f, 0f), new Vector3(0.025f, 0.3f, 0.025f), 0f, solid: false, parent: root.Transform);

        // The other lamps share m.Bulb. The switch is given this copy, so what it does to the
        // material stays with this lamp.
        var bulbMaterial = m.Bulb.Clone();
        // Created at the origin and not static, since its real place is set only after it joins
        // the root.
        var bulb = MeshObjects.Create(runtime, "Lamp bulb", MeshPrimitives.Sphere, bulbMaterial, Vector3.Zero, new Vector3(0.07f), isStatic: false);
        bulb.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        bulb.Transform.LocalPosition = new Vector3(0f, 0.33f, 0f);
        var light = bulb.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector4(1f, 0.8f, 0.55f, 1f), 1.5f, 5f);

        // One box on the root covers the whole lamp, from the table up to 0.48. It begins at x
        // 1.79, while the rattle's box ends at 1.64, so aiming at one does not hit the other.
        var collider = root.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.Center) = (new Vector3(0.32f, 0.48f, 0.32f), new Vector3(0f, 0.24f, 0f));
        var lampSwitch = root.AddComponent<LabLampSwitch>();
        (lampSwitch.lamp, lampSwitch.bulb) = (light, bulbMaterial);
        var hover = root.AddComponent<Hoverable>();
        hover.tooltip = LampTooltip;
        hover.tooltipTransform = Anchor(runtime, root, new Vector3(0f, 0.62f, 0f));
    }

    /// <summary>
    /// Makes an empty child whose transform marks where a tooltip belongs. The offset is local to
    /// the item, so the anchor moves with it; both item roots are unrotated, so a Y offset is
    /// straight up.
    /// </summary>
    private static Transform Anchor(EngineRuntime runtime, SceneObject parent, Vector3 localPosition)
    {
        var anchor = new SceneObject(runtime, "Tooltip anchor");
        anchor.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        anchor.Transform.LocalPosition = localPosition;
        return anchor.Transform;
    }
}
