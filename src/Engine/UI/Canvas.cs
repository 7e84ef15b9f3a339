using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The root of a piece of UI. A screen canvas covers the screen: its size is the screen's in UI units (see
/// <see cref="Scaling"/>) and its transform maps UI units to screen pixels (Y up, origin at the lower-left
/// corner), so it should be a root object. A world canvas is placed by its transform and sized by its rectangle.
/// Canvases are drawn in ascending <see cref="SortingOrder"/> (later ones on top at a tie); a canvas inside
/// another is part of it unless it overrides sorting. A disabled canvas draws and receives nothing.
/// </summary>
public sealed class Canvas : Behaviour
{
    [RuntimeState]
    private readonly List<UIGraphic> _drawList = [];

    [RuntimeState]
    private UIRect? _rect;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: sort by its own order instead of drawing as part of its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// For a world canvas: the transform (the player's camera) it turns about the vertical axis to face at
    /// every layout pass, staying upright. Null leaves its rotation to the game.
    /// </summary>
    public Transform? Faces { get; set; }

    /// <summary>How a root screen canvas turns pixels into UI units.</summary>
    public CanvasScaling Scaling { get; set; } = new();

    /// <summary>Screen pixels per UI unit under a screen canvas (1 under a world canvas).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var ui = UISystem.Of(Runtime);
            return root.Space == CanvasSpace.Screen ? root.Scaling.ComputeScaleFactor(ui.ScreenSize, ui.ScreenDpi) : 1f;
        }
    }

    public UIRect Rect => _rect ??= SceneObject.GetOrAddComponent<UIRect>();

    /// <summary>The nearest canvas above this one on active objects, enabled or not.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();

    public bool IsRoot => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>Whether this canvas has its own place in the drawing order.</summary>
    public bool SortsItself => IsRoot || OverrideSorting;

    /// <summary>The order this canvas is drawn by: its own, or that of the canvas it is part of.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var canvas = this;
            while (!canvas.SortsItself && canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas.SortingOrder;
        }
    }

    /// <summary>For a canvas that sorts itself: its graphics in drawing order (back to front), as of the last layout pass.</summary>
    public IReadOnlyList<UIGraphic> Graphics => _drawList;

    internal List<UIGraphic> DrawList => _drawList;

    /// <summary>The space of the root, which every canvas inside it shares.</summary>
    internal CanvasSpace PassSpace { get; private set; }

    /// <summary>When the last layout pass reached this canvas; breaks ties of sorting order.</summary>
    internal int PassOrder { get; private set; }

    internal void BeginPass(int order, CanvasSpace space)
    {
        _drawList.Clear();
        PassOrder = order;
        PassSpace = space;
    }

    /// <summary>Sizes a root screen canvas to the screen and maps its units onto pixels.</summary>
    internal void PlaceOnScreen(Vector2 screenSize, float screenDpi)
    {
        var scaleFactor = Scaling.ComputeScaleFactor(screenSize, screenDpi);
        var size = screenSize / scaleFactor;
        Rect.PlaceByLayout(new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size));
        var transform = Transform;
        var centre = new Vector3(screenSize * 0.5f, 0f);
        if (transform.Position != centre)
        {
            transform.Position = centre;
        }

        if (transform.Rotation != Quaternion.Identity)
        {
            transform.Rotation = Quaternion.Identity;
        }

        var scale = new Vector3(scaleFactor);
        if (transform.LocalScale != scale)
        {
            transform.LocalScale = scale;
        }
    }

    /// <summary>Turns a world canvas so that its front, which looks down its -Z axis, faces <see cref="Faces"/>.</summary>
    internal void TurnToFace()
    {
        if (Faces is not { SceneObject.IsDestroyed: false } viewer)
        {
            return;
        }

        var away = Transform.Position - viewer.Position;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(away);
        }
    }

    protected override void OnEnable() => UISystem.Of(Runtime).AddCanvas(this);

    protected override void OnDisable()
    {
        _drawList.Clear();
        UISystem.Of(Runtime).RemoveCanvas(this);
    }

    private protected override void Created()
    {
        Rect.OwnCanvas = this;
        base.Created();
    }

    private protected override void Destroyed()
    {
        base.Destroyed();
        if (_rect is { } rect && rect.OwnCanvas == this)
        {
            rect.OwnCanvas = null;
        }
    }
}
