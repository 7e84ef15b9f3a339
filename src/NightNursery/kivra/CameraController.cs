using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// The yaw pivot of the first-person rig. It turns itself about the vertical axis and its first child (the
/// pitch pivot) about the horizontal one from the look input, with smoothing and pitch limits, and owns the
/// zoom and the strafe sway of the camera below.
/// </summary>
public sealed class CameraController : Behaviour
{
    public CameraInputData? camInputData;
    public CameraZoom cameraZoom = new();
    public CameraSwaying cameraSway = new();

    /// <summary>Degrees per second per unit of look input: x for yaw, y for pitch.</summary>
    public Vector2 sensitivity;

    /// <summary>How fast the view catches up with the input, per second: x for yaw, y for pitch.</summary>
    public Vector2 smoothAmount;

    /// <summary>Pushing the look up tilts the view down, as some players prefer.</summary>
    public bool invertLook;

    /// <summary>Lowest (x) and highest (y) pitch in degrees; positive pitch looks down.</summary>
    public Vector2 lookAngleMinMax;

    [RuntimeState]
    private float m_yaw;

    [RuntimeState]
    private float m_pitch;

    [RuntimeState]
    private float m_desiredYaw;

    [RuntimeState]
    private float m_desiredPitch;

    [RuntimeState]
    private Transform? m_pitchTranform;

    [RuntimeState]
    private Camera? m_cam;

    public float Yaw => m_yaw;

    public float Pitch => m_pitch;

    public Transform? PitchPivot => m_pitchTranform;

    public Camera? Camera => m_cam;

    public void ChangeRunFOV(bool returning) => cameraZoom.ChangeRunFOV(returning, this);

    /// <summary>The resting field of view, in degrees.</summary>
    public void SetFieldOfView(float fieldOfView) => cameraZoom.SetBaseFieldOfView(fieldOfView, this);

    public void HandleSway(Vector3 input, float rawXInput) => cameraSway.SwayPlayer(input, rawXInput, Runtime.Time.DeltaTime);

    protected override void OnCreate()
    {
        m_pitchTranform = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        m_cam = m_pitchTranform?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
        m_yaw = m_desiredYaw = Transform.EulerAngles.Y;
        m_pitch = m_desiredPitch = 0f;
        if (m_cam is { } camera)
        {
            cameraZoom.Init(camera, camInputData);
            cameraSway.Init(camera.Transform);
        }

        Runtime.Input.CursorLock = CursorLockMode.Locked;
        Runtime.Input.CursorVisible = false;
    }

    protected override void OnLateUpdate()
    {
        var deltaTime = Runtime.Time.DeltaTime;
        var look = camInputData?.InputVector ?? Vector2.Zero;
        if (float.IsFinite(look.X) && float.IsFinite(look.Y))
        {
            m_desiredYaw += look.X * sensitivity.X * deltaTime;
            m_desiredPitch -= (invertLook ? -look.Y : look.Y) * sensitivity.Y * deltaTime;
        }

        m_desiredPitch = ScalarMath.Clamp(m_desiredPitch, lookAngleMinMax.X, lookAngleMinMax.Y);

        // Whole turns are taken off both together, so hours of turning one way never cost the yaw its precision.
        if (MathF.Abs(m_desiredYaw) > 720f)
        {
            var turns = MathF.Floor(m_desiredYaw / 360f) * 360f;
            m_desiredYaw -= turns;
            m_yaw -= turns;
        }

        m_yaw = ScalarMath.Lerp(m_yaw, m_desiredYaw, smoothAmount.X * deltaTime);
        m_pitch = ScalarMath.Lerp(m_pitch, m_desiredPitch, smoothAmount.Y * deltaTime);

        Transform.Rotation = Rotations.FromEuler(0f, m_yaw, 0f);
        m_pitchTranform?.LocalRotation = Rotations.FromEuler(m_pitch, 0f, 0f);

        if (camInputData is { } input && (input.ZoomClicked || input.ZoomReleased))
        {
            cameraZoom.ChangeFOV(this);
        }
    }
}
