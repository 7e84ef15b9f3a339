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

        Material[] materials =
        [
            new("wood") { Color = new Vector4(0.7f, 0.5f, 0.3f, 1) },
            new("paint") { Color = new Vector4(0.8f, 0.8f, 0.75f, 1) },
            new("plastic") { Color = new Vector4(0.3f, 0.5f, 0.8f, 1) },
            new("fabric") { Color = new Vector4(0.6f, 0.3f, 0.4f, 1) },
        ];
        MeshObjects.Create(runtime, "floor", MeshPrimitives.Cube, materials[1], new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), isStatic: true);

        PrimitiveShape[] furniture =
        [
            PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Cylinder,
            PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Capsule, PrimitiveShape.Cube, PrimitiveShape.Cube,
        ];
        for (var i = 0; i < StaticCount; i++)
        {
            var (row, column) = (i / 30, i % 30);
            var position = new Vector3((column * 1.2f) - 17.4f, 0.35f, (row * 1.2f) - 17.4f);
            MeshObjects.Create(runtime, $"prop {i}", MeshPrimitives.Get(furniture[i % furniture.Length]), materials[i % 4], position, new Vector3(0.5f), isStatic: true);
        }

        PrimitiveShape[] carried = [PrimitiveShape.Cube, PrimitiveShape.Sphere];
        for (var i = 0; i < MovingCount; i++)
        {
            var position = new Vector3(((i % 10) * 3.5f) - 15.75f, 1.5f, ((i / 10) * 3.5f) - 15.75f);
            var moving = MeshObjects.Create(runtime, $"ball {i}", MeshPrimitives.Get(carried[i % 2]), materials[2 + (i % 2)], position, new Vector3(0.4f), isStatic: false);
            moving.AddComponent<Orbiter>().Phase = i * 0.7f;
        }

        BuildCanvas(runtime);
    }

    /// <summary>A grid of panels, each with a text over it, like a busy menu over the game.</summary>
    private static void BuildCanvas(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, "HUD").AddComponent<Canvas>();
        string[] captions = ["提示", "Score 1200", "关卡", "Level 3", "确定"];
        for (var i = 0; i < UiElementCount / 2; i++)
        {
            var (row, column) = (i / 10, i % 10);
            var placement = new RectPlacement(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20 + (column * 124), 20 + (row * 60)), new Vector2(116, 52));
            var panel = canvas.Rect.CreateChild($"panel {i}", placement).SceneObject.AddComponent<Image>();
            panel.Color = new Vector4(0.1f, 0.12f, 0.2f, 0.6f);
            var text = panel.Rect.CreateChild($"text {i}", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
            (text.Text, text.FontSize, text.Alignment) = (captions[i % captions.Length], 20, BoxAlignment.MiddleCenter);
        }
    }
}
