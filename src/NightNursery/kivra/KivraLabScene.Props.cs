using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Kivra;

/// <summary>The lab's furniture, lights, the items to use and the tooltip that names them.</summary>
public static partial class KivraLabScene
{
    public const string RattleName = "Rattle";
    public const string LampName = "Table lamp";
    public const string RattleTooltip = "Hold to pick up the rattle";
    public const string LampTooltip = "Tap to switch the lamp";

    private static void BuildProps(EngineRuntime runtime, LabMaterials m, KivraPlayer player)
    {
        // The table by the right wall, with the rattle and the lamp on it.
        LabPieces.Solid(runtime, "Table top", m.Wood, new Vector3(1.6f, 0.74f, 2.8f), new Vector3(1.1f, 0.06f, 0.7f), 0.6f);
        foreach (var (x, z) in new[] { (1.1f, 2.5f), (2.1f, 2.5f), (1.1f, 3.1f), (2.1f, 3.1f) })
        {
            LabPieces.Solid(runtime, "Table leg", m.Wood, new Vector3(x, 0.355f, z), new Vector3(0.06f, 0.71f, 0.06f), 0.4f);
        }

        // The crib on the left, a chest and the window of moonlight on the back room's far wall.
        LabPieces.Solid(runtime, "Crib base", m.Trim, new Vector3(-1.8f, 0.3f, 3.3f), new Vector3(0.75f, 0.12f, 1.3f), 0.5f);
        LabPieces.Solid(runtime, "Crib mattress", m.Fabric, new Vector3(-1.8f, 0.41f, 3.3f), new Vector3(0.7f, 0.1f, 1.25f), 0f, solid: false);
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
        LabPieces.Solid(runtime, "Window", m.Moon, new Vector3(-0.4f, 1.5f, 11.99f), new Vector3(1.1f, 1.2f, 0.02f), 0f, solid: false);
        LabPieces.Solid(runtime, "Window sill", m.Trim, new Vector3(-0.4f, 0.88f, 11.95f), new Vector3(1.3f, 0.05f, 0.12f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Armchair seat", m.Fabric, new Vector3(-1.6f, StepHeight + 0.25f, 11.2f), new Vector3(0.8f, 0.35f, 0.8f), 0f);
        LabPieces.Solid(runtime, "Armchair back", m.Fabric, new Vector3(-1.6f, StepHeight + 0.7f, 11.55f), new Vector3(0.8f, 0.6f, 0.15f), 0f);

        AddLights(runtime, m);
        AddRattle(runtime, m);
        AddTableLamp(runtime, m);
        AddTooltip(runtime, m, player);
    }

    private static void AddLights(EngineRuntime runtime, LabMaterials m)
    {
        var moon = new SceneObject(runtime, "Moonlight");
        moon.Transform.EulerAngles = new Vector3(40f, 160f, 0f);
        var moonlight = moon.AddComponent<Light>();
        (moonlight.Kind, moonlight.Color, moonlight.Intensity) = (LightKind.Directional, new Vector4(0.55f, 0.62f, 0.95f, 1f), 0.22f);

        var ceiling = MeshObjects.Create(runtime, "Back room lamp", MeshPrimitives.Sphere, m.Bulb, new Vector3(0f, CeilingHeight - 0.25f, 8.8f), new Vector3(0.16f), isStatic: true);
        var light = ceiling.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector4(1f, 0.82f, 0.6f, 1f), 0.9f, 6.5f);
        MeshObjects.Create(runtime, "Back room lamp shade", LabPieces.Shade(0.28f, 0.12f, 0.22f), m.Shade, new Vector3(0f, CeilingHeight - 0.3f, 8.8f), Vector3.One, isStatic: true);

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
        body.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        body.Transform.LocalRotation = Engine.Mathematics.Rotations.FromEuler(0f, 0f, 70f);
        var renderer = body.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (LabPieces.Rattle(), m.Toy);
        var collider = root.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.Center) = (new Vector3(0.26f, 0.14f, 0.14f), new Vector3(-0.09f, 0.06f, 0f));

        var pickUp = root.AddComponent<DestroyInteractable>();
        (pickUp.holdInteract, pickUp.holdDuration) = (true, 0.8f);
        var hover = root.AddComponent<Hoverable>();
        hover.tooltip = RattleTooltip;
        hover.tooltipTransform = Anchor(runtime, root, new Vector3(0f, 0.32f, 0f));
    }

    private static void AddTableLamp(EngineRuntime runtime, LabMaterials m)
    {
        var root = new SceneObject(runtime, LampName);
        root.Transform.Position = new Vector3(1.95f, 0.77f, 3.0f);
        // The shade first: it is what the hover highlight lights up.
        var shade = new SceneObject(runtime, "Lamp shade");
        shade.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        shade.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
        var shadeRenderer = shade.AddComponent<MeshRenderer>();
        (shadeRenderer.Mesh, shadeRenderer.Material) = (LabPieces.Shade(0.16f, 0.09f, 0.2f), m.Shade);
        LabPieces.Solid(runtime, "Lamp foot", m.Trim, new Vector3(0f, 0.015f, 0f), new Vector3(0.16f, 0.03f, 0.16f), 0f, solid: false, parent: root.Transform);
        LabPieces.Solid(runtime, "Lamp stem", m.Trim, new Vector3(0f, 0.18f, 0f), new Vector3(0.025f, 0.3f, 0.025f), 0f, solid: false, parent: root.Transform);

        var bulbMaterial = m.Bulb.Clone();
        var bulb = MeshObjects.Create(runtime, "Lamp bulb", MeshPrimitives.Sphere, bulbMaterial, Vector3.Zero, new Vector3(0.07f), isStatic: false);
        bulb.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        bulb.Transform.LocalPosition = new Vector3(0f, 0.33f, 0f);
        var light = bulb.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector4(1f, 0.8f, 0.55f, 1f), 1.5f, 5f);

        var collider = root.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.Center) = (new Vector3(0.32f, 0.48f, 0.32f), new Vector3(0f, 0.24f, 0f));
        var lampSwitch = root.AddComponent<LabLampSwitch>();
        (lampSwitch.lamp, lampSwitch.bulb) = (light, bulbMaterial);
        var hover = root.AddComponent<Hoverable>();
        hover.tooltip = LampTooltip;
        hover.tooltipTransform = Anchor(runtime, root, new Vector3(0f, 0.62f, 0f));
    }

    private static void AddTooltip(EngineRuntime runtime, LabMaterials m, KivraPlayer player)
    {
        var widget = new SceneObject(runtime, "Tooltip");
        widget.Transform.LocalScale = new Vector3(0.0011f);
        var canvas = widget.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.Rect.SetSize(new Vector2(340f, 76f));

        var background = canvas.Rect.CreateChild("Background", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        background.Color = new Vector4(0.06f, 0.05f, 0.08f, 0.78f);
        var label = canvas.Rect.CreateChild("Label", RectPlacement.Stretched with { SizeOffset = new Vector2(-24f, -22f), AnchoredPosition = new Vector2(0f, 6f) }).SceneObject.AddComponent<Label>();
        (label.FontSize, label.Alignment, label.Color) = (26f, BoxAlignment.MiddleCenter, new Vector4(1f, 0.95f, 0.84f, 1f));
        var bar = canvas.Rect.CreateChild("Hold progress", new RectPlacement(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(-40f, 6f))).SceneObject.AddComponent<Image>();
        (bar.Color, bar.Filled, bar.FillMode, bar.FillAmount) = (new Vector4(1f, 0.78f, 0.36f, 1f), true, FillMode.Horizontal, 0f);

        var ui = widget.AddComponent<InteractionUI>();
        (ui.tooltipBG, ui.holdProgressIMG) = (background, bar);
        var presenter = player.Root.AddComponent<HoverTooltipPresenter>();
        (presenter.interactionData, presenter.interactionController, presenter.tooltip) = (player.InteractionData, player.Interaction, ui);
        (presenter.hoverMaterial, presenter.viewer) = (m.Highlight, player.Camera.Transform);
    }

    private static Transform Anchor(EngineRuntime runtime, SceneObject parent, Vector3 localPosition)
    {
        var anchor = new SceneObject(runtime, "Tooltip anchor");
        anchor.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        anchor.Transform.LocalPosition = localPosition;
        return anchor.Transform;
    }
}
