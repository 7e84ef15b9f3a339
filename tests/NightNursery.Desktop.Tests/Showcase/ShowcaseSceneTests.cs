using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using NightNursery.Desktop.Showcase;

namespace NightNursery.Desktop.Tests.Showcase;

public class ShowcaseSceneTests
{
    [Fact]
    public void The_ball_drops_onto_the_floor_and_bounces_back_up()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog(), StartScene = ShowcaseScene.Name });
        var ball = SceneObject.Find(ShowcaseScene.BallName)!.Transform;
        var heights = new List<float>();

        for (var frame = 0; frame < 180; frame++)
        {
            runner.Step();
            heights.Add(ball.Position.Y);
        }

        var lowest = heights.IndexOf(heights.Min());
        // The first, fastest impact may sink in for a step before the floor pushes it out; it never falls through.
        Assert.InRange(heights[lowest], -0.05f, 0.2f);
        Assert.True(heights.Skip(lowest).Max() > heights[lowest] + 0.3f, "the ball should rise again after it lands");
        Assert.True(heights[^1] < ShowcaseScene.BallStart.Y, "the ball should not gain height");
    }

    [Fact]
    public void L_switches_the_lamp_and_its_bulb_together()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog(), StartScene = ShowcaseScene.Name });
        var lamp = SceneObject.Find("Lamp")!;
        var light = lamp.GetComponent<Light>()!;
        var bulb = lamp.GetComponent<MeshRenderer>()!.Material!;

        runner.Input.Tap(Key.L);
        runner.Step(2);
        Assert.False(light.Enabled);
        Assert.Equal(System.Numerics.Vector3.Zero, bulb.Emissive);
        runner.Input.Tap(Key.L);
        runner.Step();
        Assert.True(light.Enabled);
        Assert.NotEqual(System.Numerics.Vector3.Zero, bulb.Emissive);
    }
}
