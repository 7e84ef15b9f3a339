/*
 * Runs the showcase scene headless and checks its bouncing ball, its lamp key and its click
 * counter. Each test builds its own runner with the scene as StartScene, feeds input through the
 * runner and steps frames by hand, then reads the components' state, so nothing is drawn or
 * compared as a picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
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

        // The first landing is the last frame before the ball rises; later, slower bounces settle it a little lower.
        var lowest = Enumerable.Range(0, heights.Count - 1).First(frame => heights[frame + 1] > heights[frame]);
        // With heights 1.0, 0.4, 0.05, 0.3 the landing is frame 2, the first one followed by a
        // higher value. A ball that never rose would make First throw. The range leaves room for a
        // landing that falls between two frames.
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
        // The light and the bulb's glow are separate state, so both are checked: a lamp switched
        // off must not leave a bulb that still shines.
        Assert.Equal(Vector3.Zero, bulb.Emissive);
        runner.Input.Tap(Key.L);
        runner.Step();
        Assert.True(light.Enabled);
        Assert.NotEqual(Vector3.Zero, bulb.Emissive);
    }

    [Fact]
    public void Clicking_the_button_counts_on_its_caption()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog(), StartScene = ShowcaseScene.Name });
        var counter = SceneObject.Find("Counter button")!.GetComponent<ClickCounter>()!;
        // The button is 260 by 72, so its centre is 130 and 36 in from its edges. On a 1280 by 720
        // screen the mouse goes to (1118, 652).
        var screen = UISystem.Of(runner.Runtime).ScreenSize;
        // The button's centre, 32 units in from the bottom-right corner; the mouse counts from the top.
        runner.Input.PlaceMouse(new Vector2(screen.X - 32 - 130, screen.Y - (32 + 36)));
        runner.Step();

        for (var i = 0; i < 2; i++)
        {
            // Hold and release each get their own step, so the loop makes two full clicks and not
            // one long press.
            runner.Input.Hold(Key.MouseLeft);
            runner.Step();
            runner.Input.Release(Key.MouseLeft);
            runner.Step();
        }

        Assert.Equal(2, counter.Clicks);
        Assert.Equal("Clicks: 2", counter.Caption!.Text);
        Assert.Equal(ShowcaseHud.TipText, SceneObject.Find("Tip")!.GetComponent<Label>()!.Text);
    }
}
