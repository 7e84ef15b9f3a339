using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Pacora;

/// <summary>
/// The standard controller with every module: the body, capsule and movement side on the root (the
/// movement module first, as the others read what it sets up), the lean on the rig's pivot and the
/// head bob on its camera. Scenes and the benchmark build it the same way.
/// </summary>
public static class FPControllerTemplate
{
    public static FPController Build(EngineRuntime runtime, string name, Vector3 position, ControllerInputModulator modulator, bool withCamera = true, InitMode initMode = InitMode.Start)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        using var construction = runtime.BeginConstruction();
        var root = new SceneObject(runtime, name);
        root.Transform.Position = position;
        var body = root.AddComponent<PhysicsBodyComponent>();
        body.Mass = 70f;
        var capsule = root.AddComponent<CapsuleColliderComponent>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.4f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        // Each controller needs its own surface: the movement procedures change its friction every frame.
        capsule.Material = new FrictionMaterial { StaticFriction = 1f, SlidingFriction = 1f };

        root.AddComponent<ControllerMovement>();

        // The posture comes next: the speed and slide modules read its blend when they initialise.
        root.AddComponent<ControllerState>();
        root.AddComponent<ControllerStateTraverser>();
        root.AddComponent<ControllerMovementProcedure>();
        root.AddComponent<ControllerGroundMovement>();
        root.AddComponent<ControllerAirMovement>();
        root.AddComponent<ControllerSlide>();
        root.AddComponent<ControllerDirection>();
        root.AddComponent<ControllerSpeed>();
        root.AddComponent<ControllerGravity>();
        root.AddComponent<ControllerGroundCheck>();
        root.AddComponent<ControllerRoofCheck>();
        root.AddComponent<ControllerJump>();
        root.AddComponent<ControllerStateTransition>();
        root.AddComponent<ControllerCrouchTransition>();
        root.AddComponent<ControllerProneTransition>();
        root.AddComponent<ControllerSprintTransition>();
        root.AddComponent<ControllerSlideTransition>();
        root.AddComponent<ControllerStep>();
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnEnable = false;
        root.AddComponent<ControllerMovementSound>();
        root.AddComponent<ControllerStepSound>();
        root.AddComponent<ControllerSlideSound>();
        root.AddComponent<ControllerLook>();
        root.AddComponent<ControllerCharacterLook>();
        root.AddComponent<ControllerLookTarget>();
        var rig = root.AddComponent<CameraRig>();

        var pivot = new SceneObject(runtime, "Camera Pivot");
        pivot.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        rig.pivot = pivot.AddComponent<CameraRigPivot>();
        pivot.AddComponent<ControllerLean>();

        var eye = new SceneObject(runtime, "Camera");
        eye.Transform.SetParent(pivot.Transform, keepWorldPlacement: false);
        rig._camera = eye.AddComponent<CameraRigCamera>();
        var headbob = eye.AddComponent<ControllerHeadbob>();
        headbob.curve = StepDip();
        if (withCamera)
        {
            var camera = eye.AddComponent<Camera>();
            camera.FieldOfView = 70f;
            camera.NearPlane = 0.05f;
            eye.AddComponent<AudioListener>();
        }

        var controller = root.AddComponent<FPController>();
        controller.inputModulator = modulator;
        controller.initMode = initMode;
        return controller;
    }

    /// <summary>The head dips once in each step and is back up as the foot lands.</summary>
    public static Engine.Mathematics.AnimationCurve StepDip() => new(
        new Engine.Mathematics.CurveKey(0f, 0f),
        new Engine.Mathematics.CurveKey(0.5f, -0.1f),
        new Engine.Mathematics.CurveKey(1f, 0f));
}
