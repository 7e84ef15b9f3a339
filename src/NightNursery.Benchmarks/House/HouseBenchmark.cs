using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.Windowing;
using Engine.Rendering;
using TarvoloGame;

namespace NightNursery.Benchmarks;

/// <summary>
/// Frame rate of the real gameplay scene in a 1280x720 window without vsync, with every lamp of the
/// house lit and every door open. The player's camera is taken off its rig and carried along a fixed
/// walk through all the rooms, so each run sees the same pictures whatever the input; the rest of the
/// scene (level, hud, physics, controllers) runs as in play. The measured frames cover the whole walk
/// once; frames are timed on the engine's real clock. Without a display it throws
/// <see cref="WindowUnavailableException"/>.
/// </summary>
public sealed class HouseBenchmark(int warmUpFrames = 60, int measuredFrames = 600) : IBenchmark
{
    public string Name => "house";

    public string Workload => "the gameplay scene with every lamp lit, the camera walking a fixed path through all six rooms, in a 1280x720 window";

    public BenchmarkResult Run()
    {
        using var window = GameWindow.Open(new WindowSettings { VerticalSync = false, Resizable = false });
        var clock = new RealClock();
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock });
        using var current = runtime.MakeCurrent();
        GameplayScene.Build(runtime);
        using var loop = new WindowLoop(window, runtime, ContentFolder.NextToApplication());
        var world = RenderingWorld.Of(runtime);
        var lit = LightEveryLamp(runtime);
        OpenEveryDoor(runtime);
        loop.RunFrames(1);
        var camera = TakeCameraOffItsRig(world);

        var tour = new HouseTour();
        var step = tour.Length / measuredFrames;
        for (var i = 0; i < warmUpFrames; i++)
        {
            Walk(camera, tour, step * i);
            loop.RunFrames(1);
        }

        var uploadsBefore = loop.Renderer.World.LightingUploads;
        var frames = new double[measuredFrames];
        for (var i = 0; i < measuredFrames; i++)
        {
            Walk(camera, tour, step * i);
            var start = clock.Seconds;
            loop.RunFrames(1);
            frames[i] = clock.Seconds - start;
        }

        return new BenchmarkResult(
            [
                new Figure("house_fps_median", 1 / Samples.Median(frames), "frames/s", "F1"),
                new Figure("house_frame_ms_p95", Samples.Percentile(frames, 0.95) * 1000, "ms", "F2"),
                new Figure("house_lighting_uploads_per_frame", (double)(loop.Renderer.World.LightingUploads - uploadsBefore) / measuredFrames, "uniforms", "F1"),
            ],
            new Dictionary<string, long>
            {
                ["renderers"] = world.Renderers.Count,
                ["lamps_lit"] = lit,
                ["lights"] = world.Lights.Count,
                ["path_metres"] = (long)tour.Length,
                ["frames"] = measuredFrames,
            });
    }

    private static void Walk(Transform camera, HouseTour tour, float distance)
    {
        var (eye, target) = tour.At(distance);
        camera.Position = eye;
        camera.LookAt(target);
    }

    /// <summary>Switches on every lamp as a player's hand would: the light, its glowing bulb and shade.</summary>
    private static int LightEveryLamp(EngineRuntime runtime)
    {
        var lit = 0;
        var glow = new HouseMaterials();
        foreach (var light in RenderingWorldLamps(runtime))
        {
            light.Enabled = true;
            light.SceneObject.GetComponent<MeshRenderer>()?.UniqueMaterial().Emissive = glow.Bulb.Emissive;
            var lamp = light.Transform.Parent!;
            lamp.SceneObject.GetComponent<InteractionAble>()?.isLightOn = true;
            for (var i = 0; i < lamp.ChildCount; i++)
            {
                var child = lamp.GetChild(i);
                if (child.SceneObject.Name.EndsWith(" shade", StringComparison.Ordinal))
                {
                    child.SceneObject.GetComponent<MeshRenderer>()!.Material = glow.Shade;
                }
            }

            lit++;
        }

        return lit;
    }

    private static IEnumerable<Light> RenderingWorldLamps(EngineRuntime runtime) =>
        LampNames.Select(name => runtime.FindObject(HouseLamps.Prefix + name)?.GetComponentInChildren<Light>(includeInactive: true))
            .OfType<Light>();

    private static readonly string[] LampNames = ["Hallway", "Nursery", "Bathroom", "Storeroom", "Living room", "Kitchen", "Night light", "Reading lamp"];

    private static void OpenEveryDoor(EngineRuntime runtime)
    {
        foreach (var doorway in HouseLayout.Doorways)
        {
            runtime.FindObject(HouseDoorLeaves.Prefix + doorway.Door)?.GetComponent<InteractionAble>()?.Place(open: true, isUnlocked: true);
        }
    }

    /// <summary>The player's camera freed from the rig, so the walk alone places it.</summary>
    private static Transform TakeCameraOffItsRig(RenderingWorld world)
    {
        var camera = world.Cameras[0];
        camera.Transform.SetParent(null);
        foreach (var behaviour in camera.SceneObject.GetComponents<Behaviour>())
        {
            if (behaviour is not Camera)
            {
                behaviour.Enabled = false;
            }
        }

        return camera.Transform;
    }
}
