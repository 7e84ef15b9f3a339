using Engine.Core;
using Engine.Input;

namespace TarvoloGame;

/// <summary>
/// Ends the intro: after <see cref="delay"/> seconds, or at once when the player presses a key, clicks
/// or taps (a fresh press), the scene <see cref="NewLevel"/> is loaded.
/// </summary>
public sealed class ScenesChangeOwn : Behaviour
{
    public float delay = 22.16f;
    public string NewLevel = "MainMenu";

    /// <summary>Seconds at the start in which a press does not skip, so the key that started the game is not taken for one.</summary>
    public float SkipGrace = 0.5f;

    private bool _leaving;
    private bool _wasHeld = true;
    private float _elapsed;

    public bool IsLeaving => _leaving;

    protected override void OnStart() => CallLater(nameof(ChangeScene), delay);

    protected override void OnUpdate()
    {
        // Only a fresh press skips: a key still held from the scene before is not a request.
        _elapsed += Timing.UnscaledDeltaTime;
        var held = Controls.AnyKeyHeld;
        if (_elapsed >= SkipGrace && ((held && !_wasHeld) || Controls.WasMouseButtonPressed(0)))
        {
            Skip();
        }

        _wasHeld = held;
    }

    public void Skip() => ChangeScene();

    public void ChangeScene()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        CancelCall(nameof(ChangeScene));
        Runtime.Scenes.Load(NewLevel);
    }
}
