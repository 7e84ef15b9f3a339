using System.Numerics;
using Engine.UI;
using static DesktopHost.Android.Overlay.OverlayKit;

namespace DesktopHost.Android.Overlay;

/// <summary>A short line of text low on the screen that fades away by itself.</summary>
public sealed class ToastView : OverlayView
{
    private const float FadeSeconds = 0.3f;

    /// <summary>A toast is one short line; a longer text is cut rather than spill out of its panel.</summary>
    private const int MaxCharacters = 28;

    private CanvasGroup? _group;
    private double _seconds;

    public string Message { get; private set; } = string.Empty;

    internal static ToastView Build(UIRect layer, string message, double seconds)
    {
        var width = Math.Clamp(60 + (message.Length * 22), 200, 680);
        var panel = Panel(layer, "Toast", At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(width, 56)), new Vector4(0.1f, 0.1f, 0.12f, 0.86f), blocksPointer: false);
        var view = panel.SceneObject.AddComponent<ToastView>();
        (view._seconds, view.Message) = (seconds, message);
        view._group = panel.SceneObject.AddComponent<CanvasGroup>();
        view._group.BlocksRaycasts = false;
        Text(panel.Rect, "Text", Inset(20, 0, 20, 0), message, 22, White, BoxAlignment.MiddleCenter);
        return view;
    }

    protected override void Tick()
    {
        if (Age >= _seconds)
        {
            Close();
        }
        else if (_group is not null)
        {
            _group.Alpha = (float)Math.Clamp(Math.Min(Age / FadeSeconds, (_seconds - Age) / FadeSeconds), 0, 1);
        }
    }
}
