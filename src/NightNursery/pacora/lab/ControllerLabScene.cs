using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Vexo.Tools;

namespace Pacora;

/// <summary>
/// The modular controller's sandbox at dusk: a wooden deck to start on, tiled steps of four heights to
/// the west, carpeted ramps of four angles to the east, a walled passage ahead that lowers to a crouch
/// and then to a crawl, a wall to lean round, a lift up to a lookout, and beyond the passage a hillside
/// of grass, gravel and rock with a patch of low gravity. Tab opens the controller's settings.
/// </summary>
public static partial class ControllerLabScene
{
    public const string Name = "ControllerLab";

    public const string PlayerName = "Player";

    /// <summary>Where the player starts, on the deck, facing the passage.</summary>
    public static readonly Vector3 Spawn = new(0f, 0.02f, -6f);

    public static readonly float[] StepHeights = [0.1f, 0.2f, 0.3f, 0.45f];

    public static readonly float[] RampAngles = [15f, 30f, 45f, 60f];

    /// <summary>The underside of the passage's roof: first crouch height, then crawl height.</summary>
    public const float CrouchCeiling = 1.3f;

    public const float CrawlCeiling = 0.65f;

    public static readonly Vector3 LiftBottom = new(4f, -0.1f, 1.5f);

    public const float LookoutHeight = 3f;

    public static readonly Vector3 ZoneCenter = new(3f, 2.6f, 22f);

    public static readonly Vector3 ZoneSize = new(6f, 5f, 6f);

    public static void Build(EngineRuntime runtime) => Build(runtime, withCamera: true);

    public static FPController Build(EngineRuntime runtime, bool withCamera)
    {
        // Components are wired after they are added, so their creation hooks wait for the whole scene.
        using var construction = runtime.BeginConstruction();
        var lab = BuildLevel(runtime);
        var player = BuildPlayer(lab, withCamera);
        ControllerLabHud.Build(runtime, player);
        return player;
    }

    /// <summary>The sandbox without its player; the footstep sets it loaded are in <see cref="LabBuilder.Footsteps"/>.</summary>
    internal static LabBuilder BuildLevel(EngineRuntime runtime)
    {
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.32f, 0.33f, 0.42f);
        world.FogEnabled = true;
        world.FogColor = new Vector3(0.55f, 0.5f, 0.58f);
        world.FogStart = 25f;
        world.FogEnd = 90f;
        var sun = new SceneObject(runtime, "Evening sun");
        sun.Transform.EulerAngles = new Vector3(28f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Vector4(1f, 0.82f, 0.62f, 1f);
        light.Intensity = 0.95f;

        var lab = new LabBuilder(runtime);
        BuildDeck(lab);
        BuildSteps(lab);
        BuildRamps(lab);
        BuildPassage(lab);
        BuildLift(lab);
        BuildHillside(lab);
        BuildZone(lab);
        return lab;
    }

    /// <summary>The sandbox without its player or screen, for running many controllers in it.</summary>
    public static MovementSoundSet BuildLevelForCrowd(EngineRuntime runtime) => BuildLevel(runtime).Steps("wood");

    private static FPController BuildPlayer(LabBuilder lab, bool withCamera)
    {
        var modulator = new ControllerInputModulator { name = "Lab Input" };
        var keys = new ControllerKeyInput { name = "Keyboard and Mouse" };
        var axes = new ControllerAxisInput { name = "Touch and Pad" };
        axes.controllerLookAxis.acceleration.speed.curve = Engine.Mathematics.AnimationCurve.Linear(0f, 0.5f, 1f, 1f);
        modulator["PC"].module = keys;
        modulator["Mobile"].module = axes;
        modulator["XBOX"].module = axes;
        modulator["PS4"].module = axes;
        var player = FPControllerTemplate.Build(lab.Runtime, PlayerName, Spawn, modulator, withCamera);
        player.SceneObject.Tag = "Player";

        // A wider ground probe than the default also touches slopes too steep to stand on, so the
        // controller knows it is on one and slides down instead of walking up it.
        player.SceneObject.GetComponent<ControllerGroundCheck>()!.radiusScale = 0.9f;
        player.SceneObject.GetComponent<ControllerMovementSound>()!.defaultSet = lab.Steps("wood");
        if (player.SceneObject.GetComponent<Engine.Audio.AudioSource>() is { } audio)
        {
            audio.Volume = 0.8f;
        }

        if (withCamera && player.SceneObject.GetComponentInChildren<Camera>() is { } camera)
        {
            camera.ClearColor = new Vector4(0.5f, 0.47f, 0.58f, 1f);
            camera.FarPlane = 200f;
        }

        return player;
    }

    private static void BuildZone(LabBuilder lab)
    {
        var zone = new SceneObject(lab.Runtime, "Low gravity zone");
        zone.Transform.Position = ZoneCenter;
        var trigger = zone.AddComponent<CuboidColliderComponent>();
        trigger.Size = ZoneSize;
        trigger.IsTrigger = true;
        zone.AddComponent<TagCheckZone>();
        var effect = zone.AddComponent<LabZone>();
        effect.gravityMultiplier = 0.3f;
        effect.speedScale = 0.75f;
        var glow = new Material("Zone glow") { Color = new Vector4(0.45f, 0.75f, 1f, 0.16f), Emissive = new Vector3(0.1f, 0.22f, 0.35f) };
        var shell = MeshObjects.Create(lab.Runtime, "Zone glow", MeshPrimitives.Cube, glow, ZoneCenter, ZoneSize, isStatic: false);
        shell.Layer = Layers.IgnoreCasts;
        lab.Lamp("Zone lamp", ZoneCenter + new Vector3(0f, 2.6f, 0f), new Vector4(0.5f, 0.8f, 1f, 1f), 1.5f, 9f);
    }
}
