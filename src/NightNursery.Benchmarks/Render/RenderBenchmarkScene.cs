using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace NightNursery.Benchmarks;

/// <summary>
/// A floor with 900 static primitives in a grid, 100 moving ones above it, four lamps, a moon and a
/// screen canvas of 100 elements (50 panels, 50 texts, some of them Chinese). The
/// static ones are mixed as a furnished house is (seven boxes in ten, then spheres, cylinders and
/// capsules), the moving ones half boxes and half balls, like the things a player carries.
/// </summary>
internal static class RenderBenchmarkScene
{
    public const int StaticCount = 900;
    public const int MovingCount = 100;
    public const int UiElementCount = 100;
    public const float StaticScale = 0.5f;
    public const float MovingScale = 0.4f;

    public static readonly Vector4[] MaterialColors =
    [
        new(0.7f, 0.5f, 0.3f, 1), new(0.8f, 0.8f, 0.75f, 1), new(0.3f, 0.5f, 0.8f, 1), new(0.6f, 0.3f, 0.4f, 1),
    ];

    public static readonly string[] Captions = ["提示", "Score 1200", "关卡", "Level 3", "确定"];

    public static readonly Vector4 PanelColor = new(0.1f, 0.12f, 0.2f, 0.6f);

    public const int FontSize = 20;

    private static readonly PrimitiveShape[] Furniture =
    [
        PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Cylinder,
        PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Capsule, PrimitiveShape.Cube, PrimitiveShape.Cube,
    ];

    private static readonly PrimitiveShape[] Carried = [PrimitiveShape.Cube, PrimitiveShape.Sphere];

    /// <summary>The i-th piece of furniture: its shape, material and place in the grid.</summary>
    public static (PrimitiveShape Shape, int Material, Vector3 Position) StaticPiece(int i)
    {
        var (row, column) = (i / 30, i % 30);
        return (Furniture[i % Furniture.Length], i % 4, new Vector3((column * 1.2f) - 17.4f, 0.35f, (row * 1.2f) - 17.4f));
    }

    /// <summary>The i-th moving thing: its shape, material, the centre it circles and its phase.</summary>
    public static (PrimitiveShape Shape, int Material, Vector3 Center, float Phase) MovingPiece(int i) =>
        (Carried[i % 2], 2 + (i % 2), new Vector3(((i % 10) * 3.5f) - 15.75f, 1.5f, ((i / 10) * 3.5f) - 15.75f), i * 0.7f);

    /// <summary>Where the i-th panel sits on the 1280x720 screen, top-left first.</summary>
    public static Vector2 PanelPosition(int i) => new(20 + ((i % 10) * 124), 20 + ((i / 10) * 60));

    public static readonly Vector2 PanelSize = new(116, 52);

    public static void Build(EngineRuntime runtime)
    {
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.15f);
        world.FogEnabled = true;
        world.FogStart = 25;
        world.FogEnd = 70;

        var eye = new SceneObject(runtime, "camera");
        eye.Transform.Position = new Vector3(0, 14, -22);
        eye.Transform.EulerAngles = new Vector3(32, 0, 0);
        eye.AddComponent<Camera>().FarPlane = 200;

        var moon = new SceneObject(runtime, "moon");
        moon.Transform.EulerAngles = new Vector3(50, 30, 0);
        var moonLight = moon.AddComponent<Light>();
        moonLight.Kind = LightKind.Directional;
        moonLight.Intensity = 0.4f;

        for (var i = 0; i < 4; i++)
        {
            var lamp = new SceneObject(runtime, $"lamp {i}");
            lamp.Transform.Position = new Vector3(((i % 2) * 20) - 10, 3, ((i / 2) * 20) - 10);
            var light = lamp.AddComponent<Light>();
            light.Range = 14;
            light.Intensity = 1.5f;
            light.Color = new Vector4(1, 0.85f, 0.6f, 1);
        }

        var materials = MaterialColors.Select((color, i) => new Material($"material {i}") { Color = color }).ToArray();
        MeshObjects.Create(runtime, "floor", MeshPrimitives.Cube, materials[1], new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), isStatic: true);
        for (var i = 0; i < StaticCount; i++)
        {
            var (shape, material, position) = StaticPiece(i);
            MeshObjects.Create(runtime, $"prop {i}", MeshPrimitives.Get(shape), materials[material], position, new Vector3(StaticScale), isStatic: true);
        }

        for (var i = 0; i < MovingCount; i++)
        {
            var (shape, material, center, phase) = MovingPiece(i);
            var moving = MeshObjects.Create(runtime, $"ball {i}", MeshPrimitives.Get(shape), materials[material], center, new Vector3(MovingScale), isStatic: false);
            moving.AddComponent<Orbiter>().Phase = phase;
        }

        BuildCanvas(runtime);
    }

    /// <summary>A grid of panels, each with a text over it, like a busy menu over the game.</summary>
    private static void BuildCanvas(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, "HUD").AddComponent<Canvas>();
        for (var i = 0; i < UiElementCount / 2; i++)
        {
            var placement = new RectPlacement(Vector2.Zero, Vector2.Zero, Vector2.Zero, PanelPosition(i), PanelSize);
            var panel = canvas.Rect.CreateChild($"panel {i}", placement).SceneObject.AddComponent<Image>();
            panel.Color = PanelColor;
            var text = panel.Rect.CreateChild($"text {i}", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
            (text.Text, text.FontSize, text.Alignment) = (Captions[i % Captions.Length], FontSize, BoxAlignment.MiddleCenter);
        }
    }
}
