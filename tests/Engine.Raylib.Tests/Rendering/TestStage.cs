/*
 * Gives rendering tests a window, a loaded lighting shader and a cube on the GPU, and turns a
 * drawing callback into pixels. A test opens the stage, aims it with LookFrom, makes materials,
 * then calls Render and looks up positions with ScreenPoint, which uses the same camera. The stage
 * owns the materials it hands out and frees them with its other resources in Dispose.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Windowing;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// A hidden window with the lighting shader and a unit cube, for drawing small scenes and reading
/// their pixels back. Set RENDER_TEST_OUTPUT to a folder to keep every frame as a PNG to look at.
/// </summary>
internal sealed class TestStage : IDisposable
{
    private readonly GameWindow _window;
    private readonly List<LitMaterial> _materials = [];

    private TestStage()
    {
        _window = TestWindow.Open();
        Lighting = LightingShader.Load();
        Cube = MeshUpload.Upload(MeshPrimitives.Cube);
        LookFrom(Vector3.Zero, Vector3.UnitZ);
    }

    public LightingShader Lighting { get; }

    /// <summary>The engine's unit cube on the GPU.</summary>
    public Raylib_cs.Mesh Cube { get; }

    public Camera3D Camera { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public int Width => _window.Width;

    public int Height => _window.Height;

    public static TestStage Open() => new();

    public void LookFrom(Vector3 position, Vector3 forward)
    {
        CameraPosition = position;
        // The direction need not have unit length, but it must not be zero or parallel to the Y
        // axis, because the view is built with Y as up.
        Camera = Handedness.Camera(position, Vector3.Normalize(forward), Vector3.UnitY, 60);
    }

    public LitMaterial Material(Color color, Vector3 emissive = default)
    {
        var material = new LitMaterial(Lighting, color) { Emissive = emissive };
        // Remembered so that Dispose can free it; callers do not dispose materials themselves.
        _materials.Add(material);
        return material;
    }

    public (int X, int Y) ScreenPoint(Vector3 engine)
    {
        var point = Handedness.WorldToScreen(engine, Camera, Width, Height);
        return ((int)point.X, (int)point.Y);
    }

    public FramePixels Render(LightingEnvironment environment, Action drawWorld, string name)
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        // Overwrites the caller's ViewPosition so that lighting is worked out from the camera in
        // use, and must come before Apply sends the environment to the shader.
        environment.ViewPosition = CameraPosition;
        Lighting.Apply(environment);
        Handedness.BeginWorld(Camera, 0.1f, 200f);
        drawWorld();
        Handedness.EndWorld();
        if (Environment.GetEnvironmentVariable("RENDER_TEST_OUTPUT") is { Length: > 0 } folder)
        {
            Screenshot.Save(Path.Combine(folder, name + ".png"));
        }

        // Pixels are read before EndDrawing, which swaps the buffers.
        var pixels = FramePixels.Capture();
        EndDrawing();
        return pixels;
    }

    public void Dispose()
    {
        // GPU resources go first and the window last, because freeing them needs the window's
        // graphics context.
        foreach (var material in _materials)
        {
            material.Dispose();
        }

        UnloadMesh(Cube);
        Lighting.Dispose();
        _window.Dispose();
    }
}
