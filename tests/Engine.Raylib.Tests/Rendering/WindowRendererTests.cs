/*
 * Renders small scenes through an EngineStage and checks the pixels that come back. A test opens
 * the stage, builds a camera with Eye and objects with Box, draws with Frame, then uses Screen to
 * find the pixel where a world point should appear. Most materials are black with an emissive
 * colour, so the expected pixel does not depend on lights. Screen reads the first registered
 * camera, so Eye has to run before it and before any other camera is made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Windowing;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// Tests in one collection run one after another, which keeps two of them from using the window
/// library at once.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowRendererTests
{
    [WindowFact]
    public void A_lit_room_draws_static_and_moving_boxes_and_its_lamp_lights_the_floor()
    {
        using var stage = new EngineStage();
        var world = RenderingWorld.Of(stage.Runtime);
        world.AmbientColor = new Vector3(0.05f);
        Eye(new Vector3(0, 3, -4), new Vector3(20, 0, 0));
        var wood = new Material("wood") { Color = new Vector4(0.8f, 0.6f, 0.4f, 1) };
        // Centred at -0.05 and 0.1 thick, the floor has its top at y = 0, the height sampled under
        // the lamp.
        Box("floor", new Vector3(0, -0.05f, 3), new Vector3(12, 0.1f, 12), wood, isStatic: true);
        var shelf = Box("shelf", new Vector3(-2, 0.5f, 4), Vector3.One, wood, isStatic: true);
        var red = new Material("red") { Color = new Vector4(1, 0, 0, 1), Emissive = new Vector3(1, 0, 0) };
        // Boxes 0.4 wide stand 1 apart, leaving gaps of 0.6 that keep them separate on screen.
        // Their red is emissive, so they stay red with the lamp off.
        var balls = Enumerable.Range(0, 3).Select(i => Box($"ball {i}", new Vector3(i, 0.5f, 3), new Vector3(0.4f), red, isStatic: false)).ToArray();
        var lamp = new SceneObject("lamp");
        lamp.Transform.Position = new Vector3(2, 1.5f, 2);
        var light = lamp.AddComponent<Light>();
        light.Range = 4;
        light.Intensity = 1.5f;

        var lit = stage.Frame("room-lit");
        var underLamp = Screen(stage, new Vector3(2, 0, 2));
        light.Enabled = false;
        // A moving box is shifted here, and the static ones stay put, so the second frame must
        // reuse the baked geometry.
        balls[0].Transform.Position = new Vector3(0, 2.5f, 3);
        var dark = stage.Frame("room-dark");

        Assert.True(lit.Brightness(underLamp.X, underLamp.Y, 6) > dark.Brightness(underLamp.X, underLamp.Y, 6) + 60, "switching the lamp off should darken the floor under it");
        Assert.Equal(3, CountBlobsInRow(lit, Screen(stage, new Vector3(0, 0.5f, 3)).Y));
        // Screen Y grows downwards, so raising one ball from 0.5 to 2.5 gives a smaller Y.
        Assert.True(dark.Find(IsRed).Y < lit.Find(IsRed).Y, "the moved ball should be drawn higher");
        // Two frames have been drawn with one bake: neither the lamp nor the moving box caused
        // another.
        Assert.Equal(1, stage.Renderer.World.StaticBakeCount);

        // The shelf is static, so moving it makes the baked geometry stale and the next frame must
        // bake again.
        shelf.Transform.Position = new Vector3(-2, 0.5f, 2);
        stage.Frame("room-moved-shelf");
        Assert.Equal(2, stage.Renderer.World.StaticBakeCount);
    }

    [WindowFact]
    public void Materials_swap_at_run_time_and_a_unique_copy_changes_one_renderer_only()
    {
        using var stage = new EngineStage();
        Eye(Vector3.Zero, Vector3.Zero);
        var glow = new Material("glow") { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(0, 0, 1) };
        // One box is static and the other is not, so the material change is tested on both drawing
        // paths.
        var left = Box("left", new Vector3(-1.5f, 0, 5), Vector3.One, glow, isStatic: true).GetComponent<MeshRenderer>()!;
        var right = Box("right", new Vector3(1.5f, 0, 5), Vector3.One, glow, isStatic: false).GetComponent<MeshRenderer>()!;
        // The boxes are centred at z = 5 and 1 deep, so the face towards the camera is at 4.5.
        var leftSpot = Screen(stage, new Vector3(-1.5f, 0, 4.5f));
        var rightSpot = Screen(stage, new Vector3(1.5f, 0, 4.5f));

        var before = stage.Frame("swap-before");
        // Both boxes share the glow material. UniqueMaterial gives this renderer its own copy to
        // change, while the left box gets a different material outright.
        right.UniqueMaterial().Emissive = new Vector3(0, 1, 0);
        left.Material = new Material("red") { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(1, 0, 0) };
        var after = stage.Frame("swap-after");

        Assert.Equal((0, 0, 255), Rgb(before, leftSpot));
        Assert.Equal((0, 0, 255), Rgb(before, rightSpot));
        Assert.Equal((255, 0, 0), Rgb(after, leftSpot));
        Assert.Equal((0, 255, 0), Rgb(after, rightSpot));
        // The shared material must keep its blue, or the change to the copy has leaked into it.
        Assert.Equal(new Vector3(0, 0, 1), glow.Emissive);
    }

    [WindowFact]
    public void A_see_through_box_blends_with_what_is_behind_it_and_a_solid_one_covers_it()
    {
        using var stage = new EngineStage();
        Eye(Vector3.Zero, Vector3.Zero);
        var wall = new Material { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(1, 1, 1) };
        Box("wall", new Vector3(0, 0, 6), new Vector3(8, 8, 0.1f), wall, isStatic: true);
        var glass = new Material { Color = new Vector4(0, 0, 0, 0.5f), Emissive = new Vector3(1, 0, 0) };
        var solid = new Material { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(0, 1, 0) };
        Box("glass", new Vector3(-1.5f, 0, 4), Vector3.One, glass, isStatic: false);
        Box("solid static", new Vector3(1.5f, 0, 4), Vector3.One, solid, isStatic: true);
        Box("solid moving", new Vector3(0, 1.5f, 4), Vector3.One, solid, isStatic: false);

        var frame = stage.Frame("blending");

        var (x, y) = Screen(stage, new Vector3(-1.5f, 0, 3.5f));
        // Half of the red glass (1, 0, 0) plus half of the white wall (1, 1, 1) gives (1, 0.5,
        // 0.5), or 255, 128, 128. The tolerance of 3 allows for rounding.
        Assert.Equal(new Raylib_cs.Color(255, 128, 128), frame.At(x, y), new ChannelTolerance(3));
        Assert.Equal((0, 255, 0), Rgb(frame, Screen(stage, new Vector3(1.5f, 0, 3.5f))));
        Assert.Equal((0, 255, 0), Rgb(frame, Screen(stage, new Vector3(0, 1.5f, 3.5f))));
    }

    [WindowFact]
    public void A_later_camera_draws_over_the_first_and_sees_only_its_layers()
    {
        using var stage = new EngineStage();
        var world = Eye(Vector3.Zero, Vector3.Zero);
        var overlay = new SceneObject("overlay camera").AddComponent<Camera>();
        overlay.Depth = 1;
        // Clearing depth alone keeps the first camera's picture but forgets how near the wall was,
        // so the marker at z = 6 can be drawn over the wall at z = 3.
        overlay.Clear = CameraClear.Depth;
        overlay.CullingMask = LayerMask.Of(5);
        var wall = new Material { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(1, 1, 1) };
        var marker = new Material { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(1, 0, 1) };
        Box("wall", new Vector3(0, 0, 3), new Vector3(6, 6, 0.1f), wall, isStatic: true);
        var behindWall = Box("marker", new Vector3(0, 0, 6), Vector3.One, marker, isStatic: false);
        behindWall.Layer = 5;

        var frame = stage.Frame("cameras");

        Assert.Equal(2, world.Cameras.Count);
        Assert.Equal((255, 0, 255), Rgb(frame, Screen(stage, new Vector3(0, 0, 6))));
        // This point is on the wall but beside the marker. It stays white because the overlay
        // camera leaves the colours already there.
        Assert.Equal((255, 255, 255), Rgb(frame, Screen(stage, new Vector3(1.5f, 1, 3))));
    }

    /// <summary>
    /// Adds a camera that clears to opaque black, so a pixel where nothing was drawn reads as 0, 0,
    /// 0. The rendering world is reached through the new object's own runtime.
    /// </summary>
    private static RenderingWorld Eye(Vector3 position, Vector3 eulerDegrees)
    {
        var eye = new SceneObject("eye");
        eye.Transform.Position = position;
        eye.Transform.EulerAngles = eulerDegrees;
        var camera = eye.AddComponent<Camera>();
        camera.ClearColor = new Vector4(0, 0, 0, 1);
        return RenderingWorld.Of(eye.Runtime);
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, Material material, bool isStatic)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        // The mesh is a unit cube, so its scale is also its size in world units.
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cube;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return box;
    }

    /// <summary>Where the first camera shows an engine-space point.</summary>
    private static (int X, int Y) Screen(EngineStage stage, Vector3 point)
    {
        // Index 0 must be the camera made by Eye; the overlay camera in the layers test is added
        // after it.
        var eye = RenderingWorld.Of(stage.Runtime).Cameras[0];
        var camera = Raylib.Rendering.Handedness.Camera(eye.Transform.Position, eye.Transform.Forward, eye.Transform.Up, eye.FieldOfView);
        var screen = Raylib.Rendering.Handedness.WorldToScreen(point, camera, TestWindow.Width, TestWindow.Height);
        // Fractions are cut off to give a whole pixel, so test points should lie well inside a
        // shape and not on its edge.
        return ((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// The thresholds leave room for shading and edge smoothing, while white and the wood colour
    /// fail on green and blue.
    /// </summary>
    private static bool IsRed(Raylib_cs.Color c) => c.R > 200 && c.G < 60 && c.B < 60;

    private static (int, int, int) Rgb(FramePixels frame, (int X, int Y) point)
    {
        var c = frame.At(point.X, point.Y);
        return (c.R, c.G, c.B);
    }

    /// <summary>Separate red runs along one screen row.</summary>
    private static int CountBlobsInRow(FramePixels frame, int y)
    {
        var blobs = 0;
        var inside = false;
        for (var x = 0; x < frame.Width; x++)
        {
            var red = IsRed(frame.At(x, y));
            // Counts a run where it starts, at a red pixel whose left neighbour is not red. A row
            // such as red, red, black, red gives 2.
            blobs += red && !inside ? 1 : 0;
            inside = red;
        }

        return blobs;
    }
}
