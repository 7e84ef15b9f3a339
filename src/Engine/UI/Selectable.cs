using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The base of everything the player operates (buttons, sliders, text fields, toggles): interactable or
/// not (by itself and by the canvas groups above it), hovered, pressed and selected, with its tinted graphic
/// coloured for its state (see <see cref="ColorTint"/>, faded in real time), and a place in navigation.
/// </summary>
public abstract class Selectable : Behaviour, IHoverHandler, IPressHandler, ISelectionHandler, INavigationHandler
{
    private ColorTint _tints = ColorTint.Default;
    private UIGraphic? _tintedGraphic;

    [RuntimeState]
    private ColorFade _fade;

    [RuntimeState]
    private bool _hovered;

    [RuntimeState]
    private bool _pressed;

    [RuntimeState]
    private UIEventSystem? _events;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; the graphic of this element unless another is given.</summary>
    public UIGraphic? TintedGraphic
    {
        get => _tintedGraphic ??= GetComponent<UIGraphic>();
        set
        {
            if (_tintedGraphic is { } old && old != value)
            {
                old.Tint = Vector4.One;
            }

            _tintedGraphic = value;
        }
    }

    public ColorTint Tints
    {
        get => _tints;
        set => _tints = value ?? throw new ArgumentNullException(nameof(value));
    }

    public NeighbourMode Neighbours { get; set; } = NeighbourMode.Automatic;

    public Selectable? UpNeighbour { get; set; }

    public Selectable? DownNeighbour { get; set; }

    public Selectable? LeftNeighbour { get; set; }

    public Selectable? RightNeighbour { get; set; }

    /// <summary>Interactable itself and under canvas groups that are all interactable.</summary>
    public bool IsInteractableInHierarchy => Interactable && CanvasGroupState.Of(Transform).Interactable;

    public bool IsHovered => _hovered;

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed => _pressed && _hovered;

    public bool IsSelected => IsLive && Events.Selected == SceneObject;

    public InteractionState State => !IsInteractableInHierarchy ? InteractionState.Disabled
        : IsPressed ? InteractionState.Pressed
        : IsSelected ? InteractionState.Selected
        : _hovered ? InteractionState.Highlighted
        : InteractionState.Normal;

    public bool AcceptsSelection => IsLive && IsInteractableInHierarchy;

    public virtual bool CapturesKeys => false;

    internal UIEventSystem Events => _events ??= UIEventSystem.Of(Runtime);

    public void Select() => Events.Select(SceneObject);

    /// <summary>Where a move from here goes, or null to stay.</summary>
    public Selectable? FindNeighbour(NavigationMove move)
    {
        switch (Neighbours)
        {
            case NeighbourMode.None:
                return null;
            case NeighbourMode.Explicit:
                var named = move switch
                {
                    NavigationMove.Up => UpNeighbour,
                    NavigationMove.Down => DownNeighbour,
                    NavigationMove.Left => LeftNeighbour,
                    NavigationMove.Right => RightNeighbour,
                    _ => null,
                };
                return named is { AcceptsSelection: true } ? named : null;
            default:
                return FindNearest(move);
        }
    }

    public virtual void PointerEntered(PointerEvent pointer) => _hovered = true;

    public virtual void PointerLeft(PointerEvent pointer) => _hovered = false;

    public virtual void PointerPressed(PointerEvent pointer) => _pressed = IsInteractableInHierarchy;

    public virtual void PointerReleased(PointerEvent pointer) => _pressed = false;

    public virtual void GainedSelection()
    {
    }

    public virtual void LostSelection()
    {
    }

    public virtual void UpdateWhileSelected(Input.InputSystem input)
    {
    }

    public virtual void NavigationMoved(NavigationMove move)
    {
        if (FindNeighbour(move) is { } next)
        {
            next.Select();
        }
    }

    public virtual void Submitted()
    {
    }

    public virtual void Cancelled()
    {
    }

    /// <summary>Fades the target graphic's tint towards the current state's; called by the layout pass.</summary>
    internal void RefreshLook(float seconds)
    {
        _fade.FadeTo(_tints.For(State), _tints.FadeDuration);
        _fade.Advance(seconds);
        if (TintedGraphic is { IsDestroyed: false } graphic)
        {
            graphic.Tint = _fade.Current;
        }
    }

    protected override void OnEnable()
    {
        _fade = new ColorFade(_tints.For(State));
        if (TintedGraphic is { IsDestroyed: false } graphic)
        {
            graphic.Tint = _fade.Current;
        }

        UISystem.Of(Runtime).AddSelectable(this);
    }

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        UISystem.Of(Runtime).RemoveSelectable(this);
        if (Events.Selected == SceneObject)
        {
            Events.Select(null);
        }
    }

    private Selectable? FindNearest(NavigationMove move)
    {
        var candidates = UISystem.Of(Runtime).Selectables;
        var others = new List<Selectable>(candidates.Count);
        foreach (var candidate in candidates)
        {
            if (candidate != this && candidate.Neighbours != NeighbourMode.None && candidate.AcceptsSelection)
            {
                others.Add(candidate);
            }
        }

        var bounds = new Rect[others.Count];
        for (var i = 0; i < others.Count; i++)
        {
            bounds[i] = others[i].Transform.SceneObject.GetComponent<UIRect>()?.WorldBounds ?? default;
        }

        var from = GetComponent<UIRect>()?.WorldBounds ?? default;
        var found = NavigationSearch.FindNeighbour(from, move, bounds);
        return found < 0 ? null : others[found];
    }
}
