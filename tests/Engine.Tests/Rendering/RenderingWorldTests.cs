/*
 * Checks which renderers, lights and cameras a runtime's RenderingWorld lists, and how cameras are
 * ordered and lights chosen from those lists; it also covers unique materials and the limits on
 * camera settings. Each test starts its own engine before making scene objects, and components
 * enter the world's lists simply by being added to an object. The Camera and Lamp helpers
 * configure a component after adding it, so the lists must also honour values that change later.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class RenderingWorldTests
{
    [Fact]
    public void Renderers_lights_and_cameras_are_drawn_only_while_live()
    {
        using var engine = TestEngine.Start();
        var world = RenderingWorld.Of(engine.Runtime);
        var lamp = new SceneObject("lamp");
        var light = lamp.AddComponent<Light>();
        var box = new SceneObject("box");
        var renderer = box.AddComponent<MeshRenderer>();
        var eye = new SceneObject("eye").AddComponent<Camera>();
        var version = world.RendererSetVersion;

        Assert.Equal([renderer], world.Renderers);
        Assert.Equal([light], world.Lights);
        Assert.Equal([eye], world.Cameras);
        // Three ways to leave the lists: disabling the component, deactivating its object and
        // destroying its object. The step lets a frame pass before the lists are read, whereas
        // enabling the light again below must show without one.
        light.Enabled = false;
        box.SetActive(false);
        eye.SceneObject.Destroy();
        engine.Step();

        Assert.Empty(world.Lights);
        Assert.Empty(world.Renderers);
        Assert.Empty(world.Cameras);
        // The version has to move when the set of renderers changes, so that a holder of the old
        // number can tell its copy is out of date.
        Assert.True(world.RendererSetVersion > version);
        light.Enabled = true;
        Assert.Equal([light], world.Lights);
        Assert.Same(world, RenderingWorld.Of(engine.Runtime));
    }

    [Fact]
    public void Cameras_draw_in_ascending_depth_and_ties_keep_their_order()
    {
        using var engine = TestEngine.Start();
        var world = RenderingWorld.Of(engine.Runtime);
        // Created first but drawn last, so creation order alone can't pass. The two cameras at
        // depth 0 can only be told apart by the order they were made in.
        var overlay = Camera("overlay", 5);
        var first = Camera("first", 0);
        var second = Camera("second", 0);
        var background = Camera("background", -1);

        Assert.Equal([background, first, second, overlay], world.Cameras);
        // Changing the depth of a camera already in the list must move it: -2 now comes before the
        // background's -1.
        overlay.Depth = -2;
        Assert.Equal([overlay, background, first, second], world.Cameras);
    }

    [Fact]
    public void A_view_gets_the_strongest_sun_and_the_lamps_whose_reach_comes_nearest()
    {
        using var engine = TestEngine.Start();
        var world = RenderingWorld.Of(engine.Runtime);
        var weakSun = Lamp("weak sun", Vector3.Zero, 1, intensity: 0.2f, LightKind.Directional);
        var sun = Lamp("sun", Vector3.Zero, 1, intensity: 0.8f, LightKind.Directional);
        // Lamps rank by distance less range, not by distance: near scores 2 - 1 = 1, wide 10 - 9.5
        // = 0.5 and far 30 - 5 = 25. Dark would lead with 1 - 5 = -4, but its zero intensity rules
        // it out.
        var near = Lamp("near", new Vector3(2, 0, 0), range: 1);
        var wide = Lamp("wide", new Vector3(10, 0, 0), range: 9.5f);
        var far = Lamp("far", new Vector3(30, 0, 0), range: 5);
        Lamp("dark", new Vector3(1, 0, 0), range: 5, intensity: 0);
        var chosen = new List<Light>();

        LightSelection.NearestLamps(world.Lights, Vector3.Zero, 2, chosen);

        Assert.Same(sun, LightSelection.MainDirectional(world.Lights));
        Assert.Equal([wide, near], chosen);
        // The same list is passed again and must hold just the new choice, not the old one with
        // more added. A limit above the number of lamps returns them all, even far, whose reach
        // stops short of the point.
        LightSelection.NearestLamps(world.Lights, Vector3.Zero, 8, chosen);
        Assert.Equal([wide, near, far], chosen);
        sun.Enabled = false;
        Assert.Same(weakSun, LightSelection.MainDirectional(world.Lights));
    }

    [Fact]
    public void A_unique_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        using var engine = TestEngine.Start();
        var shared = new Material("wood") { Color = new Vector4(0.5f, 0.3f, 0.1f, 1) };
        var first = new SceneObject("a").AddComponent<MeshRenderer>();
        var second = new SceneObject("b").AddComponent<MeshRenderer>();
        first.Material = shared;
        second.Material = shared;

        // The first call puts a copy in place of the renderer's material and later calls return
        // that copy, so recolouring it can't reach the second renderer, which still holds the
        // shared one.
        var own = first.UniqueMaterial();
        own.Color = Vector4.One;

        Assert.Same(own, first.UniqueMaterial());
        Assert.Same(own, first.Material);
        Assert.Equal(new Vector4(0.5f, 0.3f, 0.1f, 1), second.Material!.Color);
        // Assigning a new material before the first unique copy means the copy is made from the
        // new one and keeps its name.
        second.Material = new Material("paint");
        Assert.Equal("paint", second.UniqueMaterial().Name);
        Assert.NotSame(own, second.Material);
    }

    /// <summary>
    /// The limits depend on each other: a near plane of 2000 lies beyond the default far plane of
    /// 1000, and a far plane of 0.05 lies in front of the default near plane of 0.1. For the field
    /// of view, 0 and 180 themselves are already refused.
    /// </summary>
    [Theory]
    [InlineData("field of view", 0f)]
    [InlineData("field of view", 180f)]
    [InlineData("near plane", 0f)]
    [InlineData("near plane", 2000f)]
    [InlineData("far plane", 0.05f)]
    [InlineData("far plane", float.PositiveInfinity)]
    public void Impossible_camera_settings_are_refused(string setting, float value)
    {
        using var engine = TestEngine.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();

        Refusals.AssertRefusedWithOneWarning(() =>
        {
            switch (setting)
            {
                case "field of view":
                    camera.FieldOfView = value;
                    break;
                case "near plane":
                    camera.NearPlane = value;
                    break;
                default:
                    camera.FarPlane = value;
                    break;
            }
        });
        // All three are compared, since a refused value must leave the other settings at their
        // defaults too.
        Assert.Equal((60f, 0.1f, 1000f), (camera.FieldOfView, camera.NearPlane, camera.FarPlane));
    }

    private static Camera Camera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private static Light Lamp(string name, Vector3 position, float range, float intensity = 1, LightKind kind = LightKind.Point)
    {
        var lamp = new SceneObject(name);
        lamp.Transform.Position = position;
        var light = lamp.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }
}
