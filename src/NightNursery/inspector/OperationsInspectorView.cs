using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Framework.Core;
using Framework.Debugger;

namespace TarvoloGame;

/// <summary>
/// Draws the debugger window above everything: F1 or a one-second press in the top-left corner
/// shows and hides it. It lives across scene loads, reads real time only and takes no input away
/// from the game (nothing on it catches a pointer), so the game runs on exactly as without it.
/// </summary>
public sealed class OperationsInspectorView : Behaviour
{
    public const Key ToggleKey = Key.F1;
    public const float LongPressSeconds = 1f;
    public const float CornerPixels = 96f;
    public const int SortingOrder = 30000;

    private Canvas? _canvas;
    private Label? _gameText;
    private Label? _feedText;
    private float _pressed = -1f;

    public OperationsInspector? Inspector { get; set; }

    private DebuggerManager Debugger => FrameworkHost.For(Runtime).Module(() => new DebuggerManager());

    /// <summary>Puts the view and its page into <paramref name="runtime"/>, with the feeds the executable has.</summary>
    public static OperationsInspector Install(EngineRuntime runtime, params InspectorFeed[] feeds)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(feeds);
        var inspector = new OperationsInspector();
        foreach (var feed in feeds)
        {
            inspector.AddFeed(feed);
        }

        var host = FrameworkHost.For(runtime);
        host.Module(() => new DebuggerManager()).RegisterDebuggerWindow(OperationsInspector.WindowPath, inspector);
        var view = runtime.CreateObject("Operations Inspector");
        view.KeepAcrossSceneLoads();
        view.AddComponent<OperationsInspectorView>().Inspector = inspector;
        return inspector;
    }

    protected override void OnUpdate()
    {
        // The controller lab explains its own controls on F1; there only the corner press opens the window.
        if (Controls.WasPressed(ToggleKey) && Runtime.Scenes.ActiveSceneName != Kivra.KivraLabScene.Name)
        {
            Toggle();
        }

        TrackCornerPress();
        var shown = Debugger.ActiveWindow && Debugger.SelectedWindow == Inspector;
        if (shown && _canvas is null)
        {
            Build();
        }

        if (_canvas is not null)
        {
            _canvas.SceneObject.SetActive(shown);
        }

        if (shown && Inspector is not null && _gameText is not null && _feedText is not null)
        {
            Arrange(UISystem.Of(Runtime).ScreenSize);
            _gameText.Text = Inspector.GameText;
            _feedText.Text = Inspector.FeedText;
        }
    }

    private void Toggle()
    {
        if (Inspector is not null)
        {
            Debugger.SelectDebuggerWindow(OperationsInspector.WindowPath);
        }

        Debugger.ActiveWindow = !Debugger.ActiveWindow;
    }

    private void TrackCornerPress()
    {
        var position = Controls.MousePosition;
        var inCorner = position.X is >= 0 and <= CornerPixels && position.Y is >= 0 and <= CornerPixels;
        if (!Controls.IsMouseButtonHeld(0) || !inCorner)
        {
            _pressed = -1f;
            return;
        }

        if (_pressed < 0f)
        {
            _pressed = 0f;
            return;
        }

        _pressed += Runtime.Time.UnscaledDeltaTime;
        if (_pressed >= LongPressSeconds)
        {
            // Held on, it does not flicker: the next toggle needs a new press.
            _pressed = float.NegativeInfinity;
            Toggle();
        }
    }

    private void Build()
    {
        var canvasObject = Runtime.CreateObject("Operations Inspector Canvas");
        canvasObject.Transform.SetParent(SceneObject.Transform, keepWorldPlacement: false);
        _canvas = canvasObject.AddComponent<Canvas>();
        _canvas.SortingOrder = SortingOrder;
        _canvas.OverrideSorting = true;
        var root = _canvas.Rect;
        var shade = root.CreateChild("Shade", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        shade.Color = new Vector4(0.02f, 0.02f, 0.07f, 0.9f);
        shade.RaycastTarget = false;
        var ink = new Vector4(0.86f, 0.92f, 1f, 1f);
        Text(root, "Title", new RectPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(-32f, 30f)), "Operations inspector   (F1 closes)", 20f, new Vector4(1f, 0.85f, 0.45f, 1f));
        _gameText = Text(root, "Game", new RectPlacement(new Vector2(0f, 0f), new Vector2(0.45f, 1f), new Vector2(0f, 1f), new Vector2(16f, -44f), new Vector2(-24f, -56f)), string.Empty, 16f, ink);
        _feedText = Text(root, "Feeds", new RectPlacement(new Vector2(0.45f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(8f, -44f), new Vector2(-24f, -56f)), string.Empty, 13f, new Vector4(0.75f, 0.82f, 0.9f, 1f));
    }

    /// <summary>Side by side on a wide screen; on a phone held upright the feeds go below the game's side.</summary>
    private void Arrange(Vector2 screen)
    {
        var upright = screen.Y > screen.X;
        FormBuilder.RectOf(_gameText!).Placement = upright
            ? new RectPlacement(new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(16f, -44f), new Vector2(-32f, -56f))
            : new RectPlacement(new Vector2(0f, 0f), new Vector2(0.45f, 1f), new Vector2(0f, 1f), new Vector2(16f, -44f), new Vector2(-24f, -56f));
        FormBuilder.RectOf(_feedText!).Placement = upright
            ? new RectPlacement(new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(0f, 1f), new Vector2(16f, 0f), new Vector2(-32f, -16f))
            : new RectPlacement(new Vector2(0.45f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(8f, -44f), new Vector2(-24f, -56f));
    }

    private static Label Text(UIRect parent, string name, RectPlacement placement, string text, float size, Vector4 colour)
    {
        var label = parent.CreateChild(name, placement).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.Wrap) = (text, size, colour, BoxAlignment.UpperLeft, false);
        label.RaycastTarget = false;
        return label;
    }
}
