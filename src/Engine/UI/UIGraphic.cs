using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in an element's rectangle (an image, a text). It is drawn in the colour
/// <see cref="DrawColor"/>: its own colour, times the tint its selectable gives it, with the alpha of the canvas
/// groups above it. A raycast target is what the pointer hits; the topmost one under the pointer takes the event.
/// One graphic per element.
/// </summary>
public abstract class UIGraphic : Behaviour, IColorTarget, IAlphaTarget
{
    private Vector4 _color = Vector4.One;

    [RuntimeState]
    private UIRect? _rect;

    /// <summary>Red, green, blue and alpha in 0..1.</summary>
    public Vector4 Color
    {
        get => _color;
        set
        {
            if (Refusals.Accept(value, nameof(Color)))
            {
                _color = value with { W = Math.Clamp(value.W, 0f, 1f) };
            }
        }
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => _color.W;
        set => Color = _color with { W = value };
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state tint a selectable lays over this graphic; white when nothing does.</summary>
    public Vector4 Tint { get; internal set; } = Vector4.One;

    public UIRect Rect => _rect ??= SceneObject.GetOrAddComponent<UIRect>();

    /// <summary>The canvas that draws this graphic, if any.</summary>
    public Canvas? Canvas => Rect.Canvas;

    public Vector4 DrawColor
    {
        get
        {
            var color = _color * Tint;
            return color with { W = color.W * CanvasGroupState.Of(Transform).Alpha };
        }
    }

    /// <summary>The size this graphic would like when a layout group asks (its sprite's, its text's).</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>Whether the pointer can hit this graphic now: live, a raycast target, and under groups that block raycasts.</summary>
    internal bool IsHittable => IsLive && RaycastTarget && CanvasGroupState.Of(Transform).BlocksRaycasts;

    private protected override void Created()
    {
        var rect = Rect;
        if (rect.Graphic is { IsDestroyed: false } other && other != this)
        {
            Log.Warning($"{this} is a second graphic on '{Name}'; only {other.GetType().Name} is drawn and hit there.");
        }
        else
        {
            rect.Graphic = this;
        }

        base.Created();
    }

    private protected override void Destroyed()
    {
        base.Destroyed();
        if (_rect is { } rect && rect.Graphic == this)
        {
            rect.Graphic = null;
        }
    }
}
