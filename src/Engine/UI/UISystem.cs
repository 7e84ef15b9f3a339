using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: its canvases, the screen they cover, the fonts texts measure with, and the layout
/// pass. Every frame, after the late hooks (so the frame's changes, tweens and animation included, show at
/// once), the pass lays out every canvas top-down: layout groups place their children, rectangles move their
/// transforms, canvases collect their graphics in drawing order, and selectables fade towards their state's tint.
/// Every runtime has one from the start, together with its <see cref="UIEventSystem"/>.
/// </summary>
public sealed partial class UISystem : IEngineSubsystem
{
    private static readonly Comparison<Canvas> BackToFront = CompareDrawingOrder;

    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<Selectable> _selectables = [];
    private Vector2 _screenSize = new(1280f, 720f);
    private IFontSource _fonts = new FixedWidthFontMetrics();
    private int _passOrder;
    private TouchControlLayer? _touchLayer;
    private readonly RefusalWarnings _refusals = new(() => "UI");

    internal UISystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        Events = new UIEventSystem(runtime, this);
    }

    FrameStage IEngineSubsystem.Stage => FrameStage.UILayout;

    public static UISystem Current => Of(EngineRuntime.Current);

    public UIEventSystem Events { get; }

    /// <summary>The screen in pixels; the window backend keeps it up to date.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            // A minimised window reports no size; the UI keeps laying out for the last real one.
            if (_refusals.Accept(float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0f && value.Y > 0f, value, nameof(ScreenSize)))
            {
                _screenSize = value;
            }
        }
    }

    /// <summary>The screen's dots per inch, or 0 when the device does not say.</summary>
    public float ScreenDpi { get; set; }

    /// <summary>Fixed-width metrics until the window backend installs the loaded fonts.</summary>
    public IFontSource Fonts
    {
        get => _fonts;
        set => _fonts = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The canvases that sort themselves, back to front as of the last layout pass: world canvases first, then screen canvases.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawingOrder => _sorted;

    /// <summary>The enabled selectables on active objects.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The UI of <paramref name="runtime"/>; an error when it has none.</summary>
    public static UISystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.RequireSubsystem<UISystem>();
    }

    /// <summary>Turns a pointer position of the input snapshot (pixels, Y down) into screen space (pixels, Y up).</summary>
    public Vector2 ScreenPointOf(Vector2 pointerPosition) => new(pointerPosition.X, _screenSize.Y - pointerPosition.Y);

    void IEngineSubsystem.LateUpdate()
    {
        LayoutNow();
        var seconds = _runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < _selectables.Count; i++)
        {
            _selectables[i].RefreshLook(seconds);
        }
    }

    void IEngineSubsystem.Shutdown()
    {
        if (_touchLayer is not null)
        {
            _runtime.Input.RemoveLayer(_touchLayer);
            _touchLayer = null;
        }

        _canvases.Clear();
        _sorted.Clear();
        _selectables.Clear();
    }

    /// <summary>The input layer of the touch controls; it joins the input the first time a control needs it.</summary>
    internal TouchControlLayer TouchLayer
    {
        get
        {
            if (_touchLayer is null)
            {
                _touchLayer = new TouchControlLayer(this);
                _runtime.Input.AddLayer(_touchLayer);
            }

            return _touchLayer;
        }
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _sorted.Remove(canvas);
    }

    internal void AddSelectable(Selectable selectable) => _selectables.Add(selectable);

    internal void RemoveSelectable(Selectable selectable) => _selectables.Remove(selectable);

    private static int CompareDrawingOrder(Canvas a, Canvas b)
    {
        var byMode = (a.PassSpace == CanvasSpace.Screen).CompareTo(b.PassSpace == CanvasSpace.Screen);
        if (byMode != 0)
        {
            return byMode;
        }

        var byOrder = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        return byOrder != 0 ? byOrder : a.PassOrder.CompareTo(b.PassOrder);
    }
}
