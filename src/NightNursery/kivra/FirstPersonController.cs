using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// Walks the character capsule on its object from the move input: walking, running, crouching, jumping,
/// falling, sticking to the ground and following slopes, every quantity eased so starts, stops and turns
/// never snap. It also drives the movement-bound view effects: head bob, run field of view, strafe sway
/// and the landing dip. Every step is a virtual method, so a variant can replace one step and keep the rest.
/// </summary>
public partial class FirstPersonController : Behaviour
{
    public MovementInputData? movementInputData;
    public HeadBobData? headBobData;

    public float crouchSpeed = 1f;
    public float walkSpeed = 2f;
    public float runSpeed = 3f;
    public float jumpSpeed = 5f;
    public float moveBackwardsSpeedPercent = 0.5f;
    public float moveSideSpeedPercent = 0.75f;

    /// <summary>Running needs the move direction within about 37 degrees of the body's forward.</summary>
    public float canRunThreshold = 0.8f;
    public AnimationCurve runTransitionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float crouchPercent = 0.6f;
    public float crouchTransitionDuration = 1f;
    public AnimationCurve crouchTransitionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float lowLandAmount = 0.1f;
    public float highLandAmount = 0.6f;
    public float landTimer = 0.5f;
    public float landDuration = 1f;
    public AnimationCurve landCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float gravityMultiplier = 2.5f;
    public float stickToGroundForce = 5f;

    public LayerMask groundLayer = LayerMask.All;
    public float rayLength = 0.1f;
    public float raySphereRadius = 0.1f;

    public LayerMask obstacleLayers = LayerMask.All;
    public float rayObstacleLength = 0.1f;
    public float rayObstacleSphereRadius = 0.1f;

    public float smoothRotateSpeed = 5f;
    public float smoothInputSpeed = 5f;
    public float smoothVelocitySpeed = 5f;
    public float smoothFinalDirectionSpeed = 5f;
    public float smoothHeadBobSpeed = 5f;

    /// <summary>Also ease the input's length and scale the movement by it (half a stick walks at half speed).</summary>
    public bool experimental;
    public float smoothInputMagnitudeSpeed = 5f;

    [RuntimeState] protected CharacterCapsuleComponent? m_characterController;
    [RuntimeState] protected Transform? m_yawTransform;
    [RuntimeState] protected Transform? m_camTransform;
    [RuntimeState] protected HeadBob? m_headBob;
    [RuntimeState] protected CameraController? m_cameraController;
    [RuntimeState] protected PhysicsHit m_hitInfo;
    [RuntimeState] protected Routine? m_CrouchRoutine;
    [RuntimeState] protected Routine? m_LandRoutine;

    [RuntimeState] protected Vector2 m_inputVector;
    [RuntimeState] protected Vector2 m_smoothInputVector;
    [RuntimeState] protected Vector3 m_finalMoveDir;
    [RuntimeState] protected Vector3 m_smoothFinalMoveDir;
    [RuntimeState] protected Vector3 m_finalMoveVector;
    [RuntimeState] protected float m_currentSpeed;
    [RuntimeState] protected float m_smoothCurrentSpeed;
    [RuntimeState] protected float m_finalSmoothCurrentSpeed;
    [RuntimeState] protected float m_walkRunSpeedDifference;
    [RuntimeState] protected float m_finalRayLength;
    [RuntimeState] protected bool m_hitWall;
    [RuntimeState] protected bool m_isGrounded;
    [RuntimeState] protected bool m_previouslyGrounded;
    [RuntimeState] protected float m_initHeight;
    [RuntimeState] protected float m_crouchHeight;
    [RuntimeState] protected Vector3 m_initCenter;
    [RuntimeState] protected Vector3 m_crouchCenter;
    [RuntimeState] protected float m_initCamHeight;
    [RuntimeState] protected float m_crouchCamHeight;
    [RuntimeState] protected float m_crouchStandHeightDifference;
    [RuntimeState] protected bool m_duringCrouchAnimation;
    [RuntimeState] protected bool m_duringRunAnimation;
    [RuntimeState] protected float m_inAirTimer;
    [RuntimeState] protected float m_inputVectorMagnitude;
    [RuntimeState] protected float m_smoothInputVectorMagnitude;

    /// <summary>The speed the input asks for this frame, before easing.</summary>
    public float CurrentSpeed => m_currentSpeed;

    /// <summary>The eased speed the body moves at.</summary>
    public float FinalSmoothCurrentSpeed => m_finalSmoothCurrentSpeed;

    /// <summary>Metres per second the body was moved by this frame (before collisions).</summary>
    public Vector3 FinalMoveVector => m_finalMoveVector;

    public Vector3 SmoothFinalMoveDirection => m_smoothFinalMoveDir;

    public bool IsGrounded => m_isGrounded;

    public bool HitWall => m_hitWall;

    public float InAirTimer => m_inAirTimer;

    public bool DuringCrouchAnimation => m_duringCrouchAnimation;

    public bool DuringRunAnimation => m_duringRunAnimation;

    public float SmoothInputVectorMagnitude => m_smoothInputVectorMagnitude;

    public HeadBob? HeadBob => m_headBob;

    public CameraController? CameraController => m_cameraController;

    /// <summary>The capsule heights and camera pivot heights standing and crouched, as worked out at start.</summary>
    public (float Standing, float Crouched) CapsuleHeights => (m_initHeight, m_crouchHeight);

    public (float Standing, float Crouched) PivotHeights => (m_initCamHeight, m_crouchCamHeight);

    protected override void OnStart()
    {
        GetComponents();
        InitVariables();
    }

    protected override void OnUpdate()
    {
        if (m_yawTransform is not null)
        {
            RotateTowardsCamera();
        }

        if (m_characterController is null || m_characterController.IsDestroyed || movementInputData is null)
        {
            return;
        }

        var deltaTime = Runtime.Time.DeltaTime;
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
        {
            return;
        }

        CheckIfGrounded();
        CheckIfWall();

        SmoothInput();
        SmoothSpeed();
        SmoothDir();
        if (experimental)
        {
            SmoothInputMagnitude();
        }

        CalculateMovementDirection();
        CalculateSpeed();
        CalculateFinalMovement();

        HandleCrouch();
        HandleHeadBob();
        HandleRunFOV();
        HandleCameraSway();
        HandleLanding();

        ApplyGravity();
        ApplyMovement();

        m_previouslyGrounded = m_isGrounded;
    }

    protected virtual void GetComponents()
    {
        m_characterController = GetComponent<CharacterCapsuleComponent>();
        m_cameraController = GetComponentInChildren<CameraController>(includeInactive: true);
        m_yawTransform = m_cameraController?.Transform;
        m_camTransform = GetComponentInChildren<Camera>(includeInactive: true)?.Transform;
        if (headBobData is not null)
        {
            m_headBob = new HeadBob(headBobData, moveBackwardsSpeedPercent, moveSideSpeedPercent);
        }
    }

    protected virtual void InitVariables()
    {
        if (m_characterController is { } capsule)
        {
            capsule.Center = new Vector3(0f, (capsule.Height * 0.5f) + capsule.SkinWidth, 0f);
            m_initCenter = capsule.Center;
            m_initHeight = capsule.Height;
            m_crouchHeight = m_initHeight * crouchPercent;
            m_crouchStandHeightDifference = m_initHeight - m_crouchHeight;
            m_crouchCenter = new Vector3(0f, (m_crouchHeight * 0.5f) + capsule.SkinWidth, 0f);
            m_finalRayLength = rayLength + capsule.Center.Y;
        }

        m_initCamHeight = m_yawTransform?.LocalPosition.Y ?? 0f;
        m_crouchCamHeight = m_initCamHeight - m_crouchStandHeightDifference;
        m_isGrounded = true;
        m_previouslyGrounded = true;
        m_inAirTimer = 0f;
        m_headBob?.CurrentStateHeight = m_initCamHeight;
        m_walkRunSpeedDifference = runSpeed - walkSpeed;
    }
}
