using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Windowing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// A hidden window with the lighting shader and a unit cube, for drawing small scenes and reading
/// their pixels back. Set RENDER_TEST_OUTPUT to a folder to keep every frame as a PNG to look at.
/// </summary>
internal sealed unsafe class TestStage : IDisposable
{
    private readonly GameWindow _window;
    private readonly List<LitMaterial> _materials = [];

    private TestStage()
    {
        _window = TestWindow.Open();
        Lighting = LightingShader.Load();
        Cube = GenMeshCube(1, 1, 1);
        LookFrom(Vector3.Zero, Vector3.UnitZ);
    }

    public LightingShader Lighting { get; }

    public Mesh Cube { get; }

    public Camera3D Camera { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public int Width => _window.Width;

    public int Height => _window.Height;

    public static TestStage Open() => new();

    public void LookFrom(Vector3 position, Vector3 forward)
    {
        CameraPosition = position;
        Camera = Handedness.Camera(position, Vector3.Normalize(forward), Vector3.UnitY, 60);
    }

    public LitMaterial Material(Color color, Vector3 emissive = default)
    {
        var material = new LitMaterial(Lighting, color) { Emissive = emissive };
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
        environment.ViewPosition = CameraPosition;
        Lighting.Apply(environment);
        Handedness.BeginWorld(Camera, 0.1f, 200f);
        drawWorld();
        Handedness.EndWorld();
        if (Environment.GetEnvironmentVariable("RENDER_TEST_OUTPUT") is { Length: > 0 } folder)
        {
            Screenshot.Save(Path.Combine(folder, name + ".png"));
        }

        var pixels = FramePixels.Capture();
        EndDrawing();
        return pixels;
    }

    /// <summary>The cube's arrays, for feeding the merger the same geometry the GPU draws.</summary>
    public (Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, int[] Triangles) CubeArrays()
    {
        var mesh = Cube;
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        var texCoords = new Vector2[mesh.VertexCount];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions[i] = new Vector3(mesh.Vertices[3 * i], mesh.Vertices[(3 * i) + 1], mesh.Vertices[(3 * i) + 2]);
            normals[i] = new Vector3(mesh.Normals[3 * i], mesh.Normals[(3 * i) + 1], mesh.Normals[(3 * i) + 2]);
            texCoords[i] = new Vector2(mesh.TexCoords[2 * i], mesh.TexCoords[(2 * i) + 1]);
        }

        var triangles = new int[mesh.TriangleCount * 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = mesh.Indices[i];
        }

        return (positions, normals, texCoords, triangles);
    }

    public void Dispose()
    {
        foreach (var material in _materials)
        {
            material.Dispose();
        }

        UnloadMesh(Cube);
        Lighting.Dispose();
        _window.Dispose();
    }
}
