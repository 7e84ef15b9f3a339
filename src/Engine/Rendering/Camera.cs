using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A view of the world from its object's place along the object's forward (+Z). Cameras draw in
/// ascending <see cref="Depth"/>, each over the picture of the ones before.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;
    private float _nearPlane = 0.1f;
    private float _farPlane = 1000f;
    private float _depth;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (Refusals.Accept(value is >= 1f and <= 179f, value, nameof(FieldOfView)))
            {
                _fieldOfView = value;
            }
        }
    }

    public float NearPlane
    {
        get => _nearPlane;
        set
        {
            if (Refusals.Accept(value > 0f && value < _farPlane, value, nameof(NearPlane)))
            {
                _nearPlane = value;
            }
        }
    }

    public float FarPlane
    {
        get => _farPlane;
        set
        {
            if (Refusals.Accept(value > _nearPlane && float.IsFinite(value), value, nameof(FarPlane)))
            {
                _farPlane = value;
            }
        }
    }

    public CameraClear Clear { get; set; } = CameraClear.Color;

    /// <summary>Red, green, blue, alpha in 0..1.</summary>
    public Vector4 ClearColor { get; set; } = new(0.05f, 0.05f, 0.08f, 1f);

    /// <summary>Cameras draw in ascending depth; equal depths draw in the order they were enabled.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (!Refusals.Accept(value, nameof(Depth)))
            {
                return;
            }

            _depth = value;
            if (IsLive)
            {
                RenderingWorld.Of(Runtime).SortCameras();
            }
        }
    }

    /// <summary>The layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    protected override void OnEnable() => RenderingWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderingWorld.Of(Runtime).Remove(this);
}
