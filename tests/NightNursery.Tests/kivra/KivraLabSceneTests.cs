/*
 * Plays the lab scene from start to finish of a task: walking to raised floors, picking up the
 * rattle, freeing the cursor and rebinding a key. The constructor loads the scene through a
 * catalog into a headless runner, and the tests drive it with scripted input and look components
 * up in the live scene. Aiming goes through Turn, which moves the mouse relative to the present
 * view, so tests that need a known direction first cancel the current yaw.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Kivra.Tests;

/// <summary>The lab as the window opens it, walked and used headless with scripted keys and mouse.</summary>
public sealed class KivraLabSceneTests : IDisposable
{
    /// <summary>
    /// Has to match the look sensitivity of the rig; if that changes, the turns here miss their
    /// targets.
    /// </summary>
    private const float DegreesPerPixel = 0.15f;
    private readonly HeadlessRunner _runner;

    /// <summary>
    /// xUnit creates a new instance for each test case, so a case gets its own runner and scene.
    /// The build callback reads EngineRuntime.Current when it is called, not when it is registered,
    /// so the runner can be created afterwards.
    /// </summary>
    public KivraLabSceneTests()
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(KivraLabScene.Name, _ => KivraLabScene.Build(EngineRuntime.Current));
        _runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, StartScene = KivraLabScene.Name });
        _runner.Step(2);
    }

    private ScriptedInputDevice Input => _runner.Input;

    private FirstPersonController Controller => SceneObject.FindFirst<FirstPersonController>()!;

    private Transform Body => Controller.Transform;

    [Theory]
    [InlineData(-60f, false, KivraLabScene.StepHeight)]
    [InlineData(25f, true, KivraLabScene.LandingHeight)]
    public void Through_the_doorway_and_up_to_the_nook_or_the_landing(float turn, bool run, float height)
    {
        Input.Hold(Key.W);
        _runner.StepSeconds(3);
        Assert.True(Body.Position.Z > 5.5f, $"did not get through the doorway: {Body.Position}");

        // Negative yaw turns left towards the nook, positive yaw right towards the landing. The
        // heading is relative, so this relies on having walked straight through the doorway.
        Turn(turn, 0f);
        if (run)
        {
            Input.Hold(Key.LeftShift);
        }

        _runner.StepSeconds(2.5);
        Input.Release(Key.W, Key.LeftShift);
        // Lets the body come to rest before its height is compared within 4 cm.
        _runner.StepSeconds(0.5);

        Assert.Equal(height, Body.Position.Y, 0.04f);
        Assert.True(Body.Position.Z > 8f, $"{Body.Position}");
        Assert.True(Controller.IsGrounded);
    }

    [Fact]
    public void Looking_at_the_rattle_names_it_and_holding_interact_picks_it_up()
    {
        var rattle = SceneObject.Find(KivraLabScene.RattleName)!;
        Body.Position = new Vector3(KivraLabScene.RattlePosition.X + 0.07f, 0f, KivraLabScene.RattlePosition.Z - 0.7f);
        var eye = new Vector3(Body.Position.X, KivraPlayer.EyeHeight, Body.Position.Z);
        var toRattle = KivraLabScene.RattlePosition + new Vector3(-0.08f, 0.07f, 0f) - eye;
        // The aim point lies 0.15 m to the side and 0.7 m ahead of the eye, a horizontal distance
        // of about 0.72. Y is negated because looking down is positive pitch. The yaw is simply
        // brought to zero, facing +Z.
        var pitch = MathF.Atan2(-toRattle.Y, new Vector2(toRattle.X, toRattle.Z).Length()) * 180f / MathF.PI;
        Turn(-SceneObject.FindFirst<CameraController>()!.Yaw, pitch);

        var tooltip = SceneObject.FindFirst<InteractionUI>()!;
        Assert.True(tooltip.IsTooltipActive());
        Assert.Equal(KivraLabScene.RattleTooltip, tooltip.TooltipLabel!.Text);
        Assert.Equal("Highlight", rattle.GetComponentInChildren<MeshRenderer>()!.Material!.Name);

        Input.Hold(Key.E);
        _runner.StepSeconds(0.5);
        Assert.True(rattle.IsAlive());
        // A fill of 0.5 to 0.7 after half a second means a hold of roughly 0.7 to 1 s; the further
        // 0.4 s must complete it.
        Assert.InRange(tooltip.holdProgressIMG!.FillAmount, 0.5f, 0.7f);
        _runner.StepSeconds(0.4);

        Assert.False(rattle.IsAlive());
        Assert.False(tooltip.IsTooltipActive());
        Assert.True(tooltip.IsAlive());
    }

    [Fact]
    public void The_tooltip_outlives_an_item_destroyed_while_it_is_shown()
    {
        var lamp = SceneObject.Find(KivraLabScene.LampName)!;
        Body.Position = new Vector3(1.95f, 0f, 2.2f);
        var toLamp = lamp.Transform.Position + new Vector3(0f, 0.24f, 0f) - new Vector3(1.95f, KivraPlayer.EyeHeight, 2.2f);
        // With the yaw at zero the target is treated as straight ahead, so Z alone serves as the
        // horizontal distance.
        Turn(-SceneObject.FindFirst<CameraController>()!.Yaw, MathF.Atan2(-toLamp.Y, toLamp.Z) * 180f / MathF.PI);
        var tooltip = SceneObject.FindFirst<InteractionUI>()!;
        Assert.Equal(KivraLabScene.LampTooltip, tooltip.TooltipLabel!.Text);
        Assert.True(tooltip.IsTooltipActive());

        // Destroyed directly, without an interaction, so the tooltip has to notice by itself that
        // its target is gone.
        lamp.Destroy();
        _runner.Step(2);

        Assert.True(tooltip.IsAlive());
        Assert.False(tooltip.IsTooltipActive());
    }

    [Fact]
    public void Escape_frees_the_cursor_and_shows_the_on_screen_controls_and_a_click_on_the_view_takes_it_back()
    {
        // The controls start inactive, and a plain search would not find them. The stick's parent
        // is the object that is switched on and off as a whole.
        var touch = SceneObject.FindFirst<TouchStick>(includeInactive: true)!.Transform.Parent!.SceneObject;
        Assert.Equal(CursorLockMode.Locked, Input.CursorLock);
        Assert.False(touch.ActiveSelf);

        Input.Tap(Key.Escape);
        _runner.Step();
        Assert.Equal(CursorLockMode.None, Input.CursorLock);
        Assert.True(touch.ActiveSelf);

        Input.PlaceMouse(new Vector2(640f, 600f));
        Input.Tap(Key.MouseLeft);
        _runner.Step(2);
        Assert.Equal(CursorLockMode.Locked, Input.CursorLock);
        Assert.False(touch.ActiveSelf);
    }

    [Fact]
    public void A_key_rebound_on_the_controls_screen_works_at_once_and_is_kept_for_the_next_run()
    {
        var controls = SceneObject.FindFirst<ControlsPanel>()!;
        Input.Tap(Key.F1);
        _runner.Step();
        Assert.True(controls.IsOpen);
        Assert.Equal(CursorLockMode.None, Input.CursorLock);

        // FindIndex returns -1 when no row has this name, and the next call would then get an
        // invalid row.
        var jump = ControlRow.PlayerControls.ToList().FindIndex(r => r.Name == "Jump");
        controls.BeginRebind(jump);
        _runner.Step();
        Assert.Equal(ControlsPanel.Waiting, controls.Values[jump].Text);
        Input.Tap(Key.J);
        _runner.Step();
        Assert.Equal("J", controls.Values[jump].Text);
        Assert.Contains("J jump", controls.help!.Text);
        // The new key takes the place of the keyboard binding, and the pad button stays in the
        // list.
        Assert.Equal([Key.J, Key.GamepadSouth], _runner.Runtime.Input.Map.Buttons["Jump"]);

        // With the panel open, Escape closes it and locks the cursor again; during play the same
        // key frees the cursor.
        Input.Tap(Key.Escape);
        _runner.Step();
        Assert.False(controls.IsOpen);
        Assert.Equal(CursorLockMode.Locked, Input.CursorLock);
        Input.Tap(Key.J);
        _runner.StepSeconds(0.15);
        Assert.True(Body.Position.Y > 0.3f, "J should jump now");

        // A second runner on the same data folder stands for the next start. The rig is built
        // before the map is read, and the saved J must be there by then.
        using var next = new HeadlessRunner(new HeadlessRunnerOptions { DataFolder = _runner.DataFolder });
        KivraPlayer.Build(next.Runtime, Vector3.Zero);
        Assert.Equal([Key.J, Key.GamepadSouth], next.Runtime.Input.Map.Buttons["Jump"]);
    }

    public void Dispose() => _runner.Dispose();

    /// <summary>Turns the view by mouse movement, then lets it settle.</summary>
    private void Turn(float yawDegrees, float pitchDegrees)
    {
        // Degrees become pixels: -60 degrees is -400 pixels. The cursor must be locked, as a free
        // one does not turn the view.
        Input.MoveMouse(new Vector2(yawDegrees, pitchDegrees) / DegreesPerPixel);
        _runner.StepSeconds(0.5);
    }
}
