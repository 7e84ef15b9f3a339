using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A vertical scrolling area: its object is the viewport (clipped, see <see cref="RectClip"/>) and
/// <see cref="Content"/> the taller child that moves inside it. The mouse wheel over the viewport,
/// a drag anywhere on it and the arrow and page keys scroll, never past either end.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    private UIRect? _content;
    private Vector2 _contentRest;
    private float _offset;

    /// <summary>Layout units one notch of the wheel, or one arrow key press, moves the content.</summary>
    public float Step { get; set; } = 80f;

    /// <summary>Whether the arrow and page keys scroll (only one view on screen should listen).</summary>
    public bool KeysScroll { get; set; } = true;

    public UIRect? Content
    {
        get => _content;
        set
        {
            _content = value;
            _contentRest = value?.AnchoredPosition ?? Vector2.Zero;
            _offset = 0f;
        }
    }

    /// <summary>How far the content is scrolled down from its top, in layout units (0 at the top).</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, MaxOffset);
            if (_content is not null)
            {
                _content.AnchoredPosition = _contentRest + new Vector2(0f, _offset);
            }
        }
    }

    /// <summary>How far the content can scroll: what of it does not fit in the viewport.</summary>
    public float MaxOffset => _content is null ? 0f : Math.Max(0f, _content.Rect.Height - Viewport.Rect.Height);

    private UIRect Viewport => SceneObject.GetOrAddComponent<UIRect>();

    protected override void OnCreate() => SceneObject.GetOrAddComponent<RectClip>();

    protected override void OnUpdate()
    {
        var wheel = Controls.ScrollDelta.Y;
        if (wheel != 0f && Viewport.WorldBounds.Contains(UISystem.Of(Runtime).ScreenPointOf(Controls.MousePosition)))
        {
            Offset -= wheel * Step;
        }

        if (!KeysScroll)
        {
            return;
        }

        var page = Viewport.Rect.Height * 0.9f;
        if (Controls.WasPressed(Key.Down))
        {
            Offset += Step;
        }
        else if (Controls.WasPressed(Key.Up))
        {
            Offset -= Step;
        }
        else if (Controls.WasPressed(Key.PageDown))
        {
            Offset += page;
        }
        else if (Controls.WasPressed(Key.PageUp))
        {
            Offset -= page;
        }
    }

    /// <summary>The content follows the pointer: dragging up shows what lies further down.</summary>
    public void Dragged(PointerEvent pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        var bounds = Viewport.WorldBounds;
        var unitsPerPixel = bounds.Height > 0f ? Viewport.Rect.Height / bounds.Height : 1f;
        Offset += pointer.Delta.Y * unitsPerPixel;
    }
}
