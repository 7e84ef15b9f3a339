/*
 * Builds a one-level gameplay setup in code, without loading a scene, so tests can drive the
 * countdown frame by frame. The constructor wires the handler's screens, controls and level model,
 * and runs one frame so the stage is ready to use. Tests then step it, call the handler directly
 * and read the results through the properties. The remaining time lives in the static ConstData,
 * which is reset both before building and after disposal so that no test inherits another's
 * countdown.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>A headless runtime with a gameplay handler (display, failed screen, laser eyes) and a level timer.</summary>
internal sealed class CountdownStage : IDisposable
{
    public CountdownStage(bool timerActive = true)
    {
        ConstData.Reset();
        // Frames of 0.05 seconds make 20 to the second, which sets how closely a test can stop the
        // countdown at a given time.
        Runner = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = 0.05 });
        Runtime.MakeCurrent();
        var handlerObject = new SceneObject(Runtime, "Gameplay");
        Handler = handlerObject.AddComponent<GameplayScript_Handler>();
        Handler.timerText = new SceneObject(Runtime, "Timer Text").AddComponent<Label>();
        Handler.failedScreen = Hidden("Failed Screen");
        // The counter is added while the screen is already inactive, so it starts at zero and
        // counts only later showings.
        Failures = Handler.failedScreen.AddComponent<ShownCounter>();
        Handler.Killer_Baby_Eyes = Hidden("Killer Baby Eyes");
        Controls = new SceneObject(Runtime, "Controls");
        Handler.gpButtons = [Controls];
        Handler.pauseScreen = Hidden("Pause Screen");
        Handler.completeScreen = Hidden("Complete Screen");
        Handler.Btn_Rebirth = new SceneObject(Runtime, "Btn_Rebirth");
        Level = new SceneObject(Runtime, "Level 1");
        TimerObject = new SceneObject(Runtime, "Level Timer");
        // With the timer under the level, deactivating the level also takes the timer out of the
        // running scene.
        TimerObject.Transform.SetParent(Level.Transform, keepWorldPlacement: false);
        Timer = TimerObject.AddComponent<TimerScript>();
        // Switched off before the first frame runs, so a stage made with timerActive false starts
        // with a timer that has not counted.
        TimerObject.SetActive(timerActive);
        var model = Level.AddComponent<LevelModel_Handler>();
        model.timerScript = Timer;
        Handler.currentLevelModel = model;
        Step();
    }

    public HeadlessRunner Runner { get; }

    public EngineRuntime Runtime => Runner.Runtime;

    public GameplayScript_Handler Handler { get; }

    public SceneObject Level { get; }

    public SceneObject TimerObject { get; }

    public TimerScript Timer { get; }

    public SceneObject Controls { get; }

    public ShownCounter Failures { get; }

    public string Display => Handler.timerText!.Text;

    /// <summary>
    /// Compares all four colour channels exactly, so a tint only close to red counts as not red.
    /// </summary>
    public bool IsRed => Handler.timerText!.Color == new System.Numerics.Vector4(1f, 0f, 0f, 1f);

    public bool LaserEyesOn => Handler.Killer_Baby_Eyes!.ActiveSelf;

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(double seconds) => Runner.StepSeconds(seconds);

    /// <summary>Runs the countdown until it has <paramref name="remaining"/> seconds left (to the frame).</summary>
    public void RunDownTo(float remaining) => Runner.StepUntil(() => ConstData.GameTime <= remaining);

    public void Dispose()
    {
        // The runner ends first, so nothing in its scene can change the static time after the
        // reset.
        Runner.Dispose();
        ConstData.Reset();
    }

    private SceneObject Hidden(string name)
    {
        var hidden = new SceneObject(Runtime, name);
        hidden.SetActive(false);
        return hidden;
    }

    /// <summary>Counts how often its object is shown.</summary>
    internal sealed class ShownCounter : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }
}
