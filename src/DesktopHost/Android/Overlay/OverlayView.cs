using Engine.Core;

namespace DesktopHost.Android.Overlay;

/// <summary>
/// One thing the host has on screen. It ends once, whether the player closed it or the game asked
/// to hide it, and then leaves the screen; the end action runs exactly once.
/// </summary>
public abstract class OverlayView : Behaviour
{
    private Action? _ended;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Seconds the view has been up, in real time: a paused game does not hold a host's ad.</summary>
    protected float Age { get; private set; }

    public void OnEnd(Action? ended) => _ended = ended;

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        var ended = _ended;
        _ended = null;
        SceneObject.Destroy();
        ended?.Invoke();
    }

    protected override void OnUpdate()
    {
        Age += Runtime.Time.UnscaledDeltaTime;
        Tick();
    }

    protected virtual void Tick()
    {
    }
}
