using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// The player as a scene places it: a capsule body with the controller, the input handler and the
/// interaction controller, and the camera rig under it (yaw pivot, pitch pivot, breathing, camera), tuned
/// for walking the house. <see cref="Build"/> makes one; the fields lead to its parts.
/// </summary>
public sealed class KivraPlayer
{
    /// <summary>Eye height of a standing player, metres above the floor.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Capsule of an adult who fits through a 0.8 m doorway with a hand's width to spare.</summary>
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;

    private KivraPlayer(SceneObject root, FirstPersonController controller, CameraController cameraController, Camera camera,
        InputHandler input, InteractionController interaction)
    {
        Root = root;
        Controller = controller;
        CameraController = cameraController;
        Camera = camera;
        Input = input;
        Interaction = interaction;
    }

    public SceneObject Root { get; }

    public FirstPersonController Controller { get; }

    public CameraController CameraController { get; }

    public Camera Camera { get; }

    public InputHandler Input { get; }

    public InteractionController Interaction { get; }

    public MovementInputData Movement => Input.movementInputData!;

    public CameraInputData Look => Input.cameraInputData!;

    public InteractionInputData InteractionInput => Input.interactionInputData!;

    public InteractionData InteractionData => Interaction.interactionData!;

    /// <summary>
    /// A player standing at <paramref name="position"/> (the floor under its feet) looking along
    /// <paramref name="yaw"/> degrees. The body is on the cast-ignoring layer, so the game's own rays and
    /// the body's probes pass through it; the player's stored key bindings are applied to the input map.
    /// </summary>
    public static KivraPlayer Build(EngineRuntime runtime, Vector3 position, float yaw = 0f, string name = "Player") =>
        Build<FirstPersonController>(runtime, position, yaw, name);

    /// <summary>The same player moved by a variant of the controller that replaces some of its steps.</summary>
    public static KivraPlayer Build<TController>(EngineRuntime runtime, Vector3 position, float yaw = 0f, string name = "Player")
        where TController : FirstPersonController, new()
    {
        ArgumentNullException.ThrowIfNull(runtime);
        InputBindingStore.Load(runtime.Input.Map, runtime.Preferences);
        using var scope = runtime.BeginConstruction();

        var movement = new MovementInputData();
        var look = new CameraInputData();
        var interactionInput = new InteractionInputData();

        var root = new SceneObject(runtime, name) { Layer = Layers.IgnoreCasts };
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        var capsule = root.AddComponent<CharacterCapsuleComponent>();
        capsule.Height = BodyHeight;
        capsule.Radius = BodyRadius;
        capsule.SkinWidth = 0.04f;
        capsule.StepHeight = 0.3f;

        var rig = Child(runtime, root, "Camera rig", new Vector3(0f, EyeHeight, 0f));
        var pitch = Child(runtime, rig, "Pitch pivot", Vector3.Zero);
        var breath = Child(runtime, pitch, "Breathing", Vector3.Zero);
        var eye = Child(runtime, breath, "Camera", Vector3.Zero);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearPlane = 0.05f;
        camera.FarPlane = 80f;
        camera.ClearColor = new Vector4(0.02f, 0.02f, 0.035f, 1f);
        breath.AddComponent<CameraBreathing>().data = new PerlinNoiseData();

        var cameraController = rig.AddComponent<CameraController>();
        cameraController.camInputData = look;
        TuneLook(cameraController);

        // The input handler comes first, so the controller and the interaction read this frame's input.
        var input = root.AddComponent<InputHandler>();
        input.movementInputData = movement;
        input.cameraInputData = look;
        input.interactionInputData = interactionInput;

        var controller = root.AddComponent<TController>();
        controller.movementInputData = movement;
        controller.headBobData = new HeadBobData();
        TuneBody(controller);

        var interaction = root.AddComponent<InteractionController>();
        interaction.interactionInputData = interactionInput;
        interaction.interactionData = new InteractionData();
        interaction.camera = camera;
        interaction.rayDistance = 2.2f;
        interaction.raySphereRadius = 0.08f;
        interaction.interactableLayer = WorldWithoutPlayer;

        return new KivraPlayer(root, controller, cameraController, camera, input, interaction);
    }

    /// <summary>Every layer but the player's own, for the probes of the body and the view.</summary>
    public static LayerMask WorldWithoutPlayer => new(~(1 << Layers.IgnoreCasts));

    private static void TuneLook(CameraController look)
    {
        // 0.15 degrees a mouse pixel (0.1 look unit a pixel): a flick of a hand's width turns half round.
        look.sensitivity = new Vector2(1.5f, 1.5f);
        // At 60 frames a second the view lands where the mouse put it in the same frame; faster screens close
        // the gap within a few milliseconds, so there is no felt lag at any sensitivity.
        look.smoothAmount = new Vector2(60f, 60f);
        // Down far enough to see one's feet on a step, up to the ceiling lamp.
        look.lookAngleMinMax = new Vector2(-80f, 80f);

        var zoom = look.cameraZoom;
        // A gentle squint rather than binoculars: a room is never far away.
        zoom.zoomFOV = 38f;
        zoom.zoomCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        zoom.zoomTransitionDuration = 0.3f;
        // Six degrees wider when running: felt as speed, small enough not to warp the room.
        zoom.runFOV = 68f;
        zoom.runCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        zoom.runTransitionDuration = 0.6f;
        zoom.runReturnTransitionDuration = 0.45f;

        var sway = look.cameraSway;
        // A degree and a half of lean into a side step: noticed, never seasick.
        sway.swayAmount = 1.5f;
        sway.swaySpeed = 1.2f;
        sway.returnSpeed = 3f;
        sway.changeDirectionMultiplier = 3f;
        sway.swayCurve = new AnimationCurve(new CurveKey(-1f, 1f), new CurveKey(0f, 0f), new CurveKey(1f, 1f));
    }

    private static void TuneBody(FirstPersonController body)
    {
        body.groundLayer = WorldWithoutPlayer;
        body.obstacleLayers = WorldWithoutPlayer;
        // The body follows the view briskly, so "forward" is where the player looks when they press it.
        body.smoothRotateSpeed = 12f;
        // Landing dips the view and brings it back, a soft knee rather than a jolt.
        body.landCurve = new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(0.2f, -1f), new CurveKey(1f, 0f));
        body.lowLandAmount = 0.05f;
        body.highLandAmount = 0.18f;
        body.landDuration = 0.55f;
        // Crouching takes a beat, not a full second: the house is tense enough.
        body.crouchTransitionDuration = 0.4f;
    }

    private static SceneObject Child(EngineRuntime runtime, SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(runtime, name) { Layer = Layers.IgnoreCasts };
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
