using System.Numerics;
using DesktopHost.Android;
using DesktopHost.Android.Overlay;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace DesktopHost.Tests.Android;

/// <summary>
/// The host stand-in behind a headless runtime's bridge, with its overlays laid out on a 1280x720
/// screen and the pointer scripted as a player's.
/// </summary>
internal sealed class HostFixture : IDisposable
{
    public HostFixture(HostSettings? settings = null, bool windowed = true, Vector2? screen = null)
    {
        Runner = new HeadlessRunner();
        UISystem.Of(Runner.Runtime).ScreenSize = screen ?? new Vector2(1280, 720);
        Host = AndroidHost.Install(Runner.Runtime, settings ?? new HostSettings(), new HostLog(), windowed, "nn-game", "3.1.0");
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public AndroidHostStandIn Host { get; }

    public OverlayPresenter Overlay => (OverlayPresenter)Host.Presenter;

    /// <summary>The messages sent back so far, as "Method(payload)".</summary>
    public IEnumerable<string> Messages => Host.Log.Entries.Where(e => e.IsMessage).Select(e => $"{e.Name}({e.Payload})");

    public object? Call(string method, params object?[] arguments) => Runner.Runtime.Platform.Host.Call(method, arguments);

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(double seconds) => Runner.StepSeconds(seconds);

    /// <summary>Presses and releases the mouse over the middle of the button, a frame each, as a player's click.</summary>
    public void Click(Button button)
    {
        Step();
        var bounds = button.SceneObject.GetComponent<UIRect>()!.WorldBounds;
        var screen = UISystem.Of(Runner.Runtime).ScreenSize;
        var centre = bounds.Center;
        Runner.Input.PlaceMouse(new Vector2(centre.X, screen.Y - centre.Y));
        Runner.Input.Hold(Key.MouseLeft);
        Step();
        Runner.Input.Release(Key.MouseLeft);
        Step();
    }

    public T Single<T>()
        where T : OverlayView => Assert.Single(Overlay.Views<T>());

    public void Dispose() => Runner.Dispose();
}
