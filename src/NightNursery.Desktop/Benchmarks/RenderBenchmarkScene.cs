/*
 * Fills a runtime with the fixed scene that RenderBenchmark draws: camera, lights, floor, a grid
 * of static props and a sparser grid of moving objects above it. Build is called once, before the
 * warm-up frames, and makes every mesh object through Place. Positions, shapes and materials all
 * follow from loop indices, with nothing random, so each run draws the same layout and its figures
 * can be compared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace NightNursery.Desktop.Benchmarks;

/// <summary>
/// A floor with 900 static primitives in a grid, 100 moving ones above it, four lamps and a moon. The
/// static ones are mixed as a furnished house is (seven boxes in ten, then spheres, cylinders and
/// capsules), the moving ones half boxes and half balls, like the things a player carries.
/// </summary>
internal static class RenderBenchmarkScene
{
    public const int StaticCount = 900;
    public const int MovingCount = 100;

    public static void Build(EngineRuntime runtime)
    {
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.15f);
        world.FogEnabled = true;
        // The far edge of the prop grid is about 42 units from the camera, between these two
        // distances, so fog takes part in the picture.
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
            // Remainder and quotient by two put the lamps on the corners of a square: lamp 2 gets
            // x = -10 and z = 10.
            lamp.Transform.Position = new Vector3(((i % 2) * 20) - 10, 3, ((i / 2) * 20) - 10);
            var light = lamp.AddComponent<Light>();
            light.Range = 14;
            light.Intensity = 1.5f;
            light.Color = new Vector4(1, 0.85f, 0.6f, 1);
        }

        // Shared by all the objects below and picked by index, so reordering the array changes the
        // floor, the props and the moving objects.
        Material[] materials =
        [
            new("wood") { Color = new Vector4(0.7f, 0.5f, 0.3f, 1) },
            new("paint") { Color = new Vector4(0.8f, 0.8f, 0.75f, 1) },
            new("plastic") { Color = new Vector4(0.3f, 0.5f, 0.8f, 1) },
            new("fabric") { Color = new Vector4(0.6f, 0.3f, 0.4f, 1) },
        ];
        Place(runtime, "floor", MeshPrimitives.Cube, materials[1], new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), isStatic: true);

        PrimitiveShape[] furniture =
        [
            PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Cylinder,
            PrimitiveShape.Cube, PrimitiveShape.Cube, PrimitiveShape.Capsule, PrimitiveShape.Cube, PrimitiveShape.Cube,
        ];
        for (var i = 0; i < StaticCount; i++)
        {
            // Thirty to a row, 1.2 apart: columns 0 to 29 run from -17.4 to 17.4, centred on the
            // 40-wide floor. A larger StaticCount adds rows in +z only and takes the grid off
            // centre.
            var (row, column) = (i / 30, i % 30);
            var position = new Vector3((column * 1.2f) - 17.4f, 0.35f, (row * 1.2f) - 17.4f);
            // Shapes repeat every 10 props and materials every 4, so the pairing repeats every 20.
            Place(runtime, $"prop {i}", MeshPrimitives.Get(furniture[i % furniture.Length]), materials[i % 4], position, new Vector3(0.5f), isStatic: true);
        }

        PrimitiveShape[] carried = [PrimitiveShape.Cube, PrimitiveShape.Sphere];
        for (var i = 0; i < MovingCount; i++)
        {
            // Ten to a row, 3.5 apart, from -15.75 to 15.75, and higher than the props.
            var position = new Vector3(((i % 10) * 3.5f) - 15.75f, 1.5f, ((i / 10) * 3.5f) - 15.75f);
            // Even indices are boxes in materials[2], odd ones spheres in materials[3]. They are
            // not marked static, unlike the floor and props.
            var moving = Place(runtime, $"ball {i}", MeshPrimitives.Get(carried[i % 2]), materials[2 + (i % 2)], position, new Vector3(0.4f), isStatic: false);
            // A different phase for each object keeps them from sharing one starting point in
            // their motion.
            moving.AddComponent<Orbiter>().Phase = i * 0.7f;
        }
    }

    /// <summary>
    /// Returns the object so that a caller can add further components, as the moving ones need.
    /// </summary>
    private static SceneObject Place(EngineRuntime runtime, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool isStatic)
    {
        var sceneObject = new SceneObject(runtime, name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.LocalScale = scale;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return sceneObject;
    }
}
