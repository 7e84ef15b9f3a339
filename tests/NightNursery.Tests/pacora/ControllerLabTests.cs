/*
 * Drives the sandbox scene in a headless runner with held and tapped keys, or by placing the
 * player at a chosen spot, and checks where he ends up. The constructor builds the scene and
 * player that the tests and helpers share through two fields. xUnit creates a new instance for
 * each test case, so held keys and positions do not carry over. The helpers step the runner
 * themselves, so simulated time also passes inside them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Pacora;

namespace NightNursery.Tests.pacora;

/// <summary>The sandbox walked with the keyboard, as a player would: through the passage and out onto the hillside.</summary>
public sealed class ControllerLabTests : IDisposable
{
    private readonly HeadlessRunner _runner;
    private readonly FPController _player;

    public ControllerLabTests()
    {
        var catalog = new SceneCatalog();
        // The registered loader is empty because the content is built directly into the runtime
        // two lines below.
        catalog.RegisterScene(ControllerLabScene.Name, _ => { });
        _runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = RuntimePlatform.LinuxPlayer, Catalog = catalog });
        _player = ControllerLabScene.Build(_runner.Runtime, withCamera: false);
        // The first test reads the grounded flag and the floor sound without stepping again, so
        // the player has to settle here.
        _runner.Step(5);
    }

    private Vector3 Position => _player.Transform.Position;

    [Fact]
    public void Standing_up_the_roof_stops_the_player_crouched_it_lets_him_through_and_crawling_out_he_reaches_the_hillside()
    {
        Assert.True(_player.IsInitialised);
        Assert.True(_player.Movement.GroundCheck.Grounded);
        Assert.Equal("wood", _player.Movement.Sound!.CurrentSet!.name);

        // The key stays down through both posture changes, so each later stretch carries on from
        // where the last one stopped.
        _runner.Input.Hold(Key.W);
        _runner.StepSeconds(3f);
        Assert.InRange(Position.Z, 0f, 3f);

        Tap(Key.C);
        _runner.StepSeconds(3f);
        Assert.InRange(Position.Z, 5f, 7f);
        Assert.Equal("carpet", _player.Movement.Sound.CurrentSet!.name);

        Tap(Key.LeftControl);
        _runner.StepSeconds(18f);
        Assert.True(Position.Z > 10.5f, $"crawled only to z {Position.Z}");

        _runner.Input.Release(Key.W);
        // The same key that started the crawl ends it, and the target becomes walk directly,
        // without a stop at crouch.
        Tap(Key.LeftControl);
        _runner.StepSeconds(1f);
        Assert.Same(_player.Movement.State.walk, _player.Movement.State.Traverser.Target);
        Assert.Equal("gravel", _player.Movement.Sound.CurrentSet!.name);
    }

    /// <summary>
    /// The cases index StepHeights, and the steps stand 3 apart along z: step 3 is tried from z =
    /// -7 + 9 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_low_steps_are_walked_up_and_the_tallest_needs_a_jump(int step, bool walksUp)
    {
        var height = ControllerLabScene.StepHeights[step];
        var z = -7f + (step * 3f);
        Place(new Vector3(-8.5f, 0.02f, z), yaw: 270f);
        _runner.Input.Hold(Key.W);
        // The peak is compared rather than the final height, so walking over the step and down
        // again still counts as climbing it.
        Assert.Equal(walksUp, HighestWithin(2f) > height - 0.05f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Ramps_up_to_the_slope_limit_are_climbed_to_their_landing_and_a_steeper_one_is_not(int ramp, bool climbs)
    {
        var x = 7.5f + (ramp * 2.4f);
        // Height gained along a slope of length 4: at 30 degrees it would be 4 * 0.5 = 2. The
        // angle is converted to radians for Sin.
        var landing = 4f * MathF.Sin(ControllerLabScene.RampAngles[ramp] * MathF.PI / 180f);
        Place(new Vector3(x, 0.02f, -8.8f), yaw: 0f);
        _runner.Input.Hold(Key.W);
        Assert.Equal(climbs, HighestWithin(4f) > landing - 0.1f);
    }

    [Fact]
    public void The_lift_carries_the_player_up_to_the_lookout()
    {
        // No key is held and he starts just above the platform, so nothing but the lift can raise
        // him to the lookout.
        Place(ControllerLabScene.LiftBottom + new Vector3(0f, 0.2f, 0f), yaw: 0f);
        Assert.InRange(HighestWithin(12f), ControllerLabScene.LookoutHeight - 0.3f, ControllerLabScene.LookoutHeight + 0.4f);
    }

    [Fact]
    public void Inside_the_zone_gravity_is_lighter_and_outside_it_is_restored()
    {
        var zone = ControllerLabScene.ZoneCenter;
        Place(new Vector3(zone.X, 1.5f, zone.Z), yaw: 0f);
        _runner.StepSeconds(1f);
        Assert.Equal(0.3f, _player.Movement.Gravity.multiplier);
        // He leaves the zone by being moved, not by walking out, so the restore must also work
        // when the position jumps.
        Place(new Vector3(ControllerLabScene.PathX(14f), 1f, 14f), yaw: 0f);
        _runner.StepSeconds(1f);
        Assert.Equal(1f, _player.Movement.Gravity.multiplier);
    }

    [Fact]
    public void Tab_opens_the_settings_and_the_sprint_option_switches_the_mode()
    {
        Tap(Key.Tab);
        // Only components on the root objects themselves are searched, so the toggle has to sit on
        // a root of the scene.
        var toggle = _runner.Runtime.Scenes.ActiveScene.GetRootObjects().Select(o => o.GetComponent<LabSettingsToggle>()).First(t => t is not null)!;
        Assert.True(toggle.IsOpen);
        Assert.False(_player.control.toggle);
        // Boxes are told apart by their parent's name. Inactive children are included because a
        // page that is not showing is inactive.
        var sprintBox = toggle.window!.GetComponentsInChildren<Vexo.Tools.OptionsBox>(includeInactive: true).First(b => b.SceneObject.Transform.Parent!.SceneObject.Name == "Sprint");
        sprintBox.NavigationMoved(Engine.UI.NavigationMove.Right);
        Assert.Equal(ControllerSprintTransition.InputMode.Toggle, _player.SceneObject.GetComponent<ControllerSprintTransition>()!.input);
        var lookTab = toggle.window.Transform.Find("Look tab")!.SceneObject.GetComponent<Engine.UI.Button>()!;
        lookTab.Submitted();
        Assert.True(toggle.window.Transform.Find("Look page")!.SceneObject.ActiveSelf);
        Assert.False(toggle.window.Transform.Find("Movement page")!.SceneObject.ActiveSelf);
        Tap(Key.Escape);
        Assert.False(toggle.IsOpen);
        Assert.True(_player.control.toggle);
    }

    public void Dispose() => _runner.Dispose();

    /// <summary>
    /// Holds the key for one stepped frame and releases it for another, so the press is seen once
    /// and a second tap of the same key counts as new.
    /// </summary>
    private void Tap(Key key)
    {
        _runner.Input.Hold(key);
        _runner.Step();
        _runner.Input.Release(key);
        _runner.Step();
    }

    /// <summary>
    /// Steps frame by frame at 60 a second, so 2 seconds are 120 frames, and keeps the greatest
    /// height seen. Starting from negative infinity lets heights below zero count too.
    /// </summary>
    private float HighestWithin(float seconds)
    {
        var top = float.NegativeInfinity;
        for (var i = 0; i < seconds * 60f; i++)
        {
            _runner.Step();
            top = MathF.Max(top, Position.Y);
        }

        return top;
    }

    /// <summary>
    /// Clears the velocity so that an earlier fall or walk does not carry over, then runs three
    /// frames to settle. Held keys stay held.
    /// </summary>
    private void Place(Vector3 position, float yaw)
    {
        _player.Transform.Position = position;
        _player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        _player.rigidbody.Velocity = Vector3.Zero;
        _runner.Step(3);
    }
}
