using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) meets raylib's right-handed one.
/// The camera is built mirrored in Z and the modelview is mirrored back, so meshes, transforms and
/// lights are submitted in engine space unchanged; the mirror flips the winding, so the culled face
/// flips with it while the world is drawn.
/// </summary>
public static class Handedness
{
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;
    private static readonly Matrix4x4 ZMirror = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>An engine-space point or direction in raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine transform (System.Numerics, row vectors) in the layout raylib's functions take; the
    /// space stays the engine's, the mirror in the modelview does the rest.
    /// </summary>
    public static Matrix4x4 ToRaylibLayout(Matrix4x4 engineTransform) => Matrix4x4.Transpose(engineTransform);

    /// <summary>A perspective camera at an engine-space pose; <paramref name="verticalFieldOfView"/> in degrees.</summary>
    public static Camera3D Camera(Vector3 position, Vector3 forward, Vector3 up, float verticalFieldOfView) => new()
    {
        Position = ToRaylib(position),
        Target = ToRaylib(position + forward),
        Up = ToRaylib(up),
        FovY = verticalFieldOfView,
        Projection = CameraProjection.Perspective,
    };

    /// <summary>
    /// Where an engine-space point lands on a screen of the given size; raylib answers the screen centre
    /// for points behind the camera, so callers must check that themselves.
    /// </summary>
    public static Vector2 WorldToScreen(Vector3 engine, Camera3D camera, int width, int height) =>
        Raylib_cs.Raylib.GetWorldToScreenEx(ToRaylib(engine), camera, width, height);

    /// <summary>Starts drawing the world through <paramref name="camera"/>; pair with <see cref="EndWorld"/>.</summary>
    public static void BeginWorld(Camera3D camera, float nearPlane, float farPlane)
    {
        Rlgl.SetClipPlanes(nearPlane, farPlane);
        Raylib_cs.Raylib.BeginMode3D(camera);
        Rlgl.MultMatrixf(ZMirror);
        Rlgl.SetCullFace(CullFrontFaces);
    }

    /// <summary>Ends the world pass; the cull face must be restored before any 2D, or all of it is culled.</summary>
    public static void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBackFaces);
        Raylib_cs.Raylib.EndMode3D();
    }
}
