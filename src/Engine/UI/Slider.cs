/*
 * Keeps a value model and the anchors of two optional rectangles in step. A press or drag becomes
 * a fraction of the track and goes through NormalizedValue, while a navigation move along the
 * track goes through Value. Both setters let the model constrain the number, then call ShowValue,
 * which reads back what the model kept. The model raises ValueChanged inside its own setter, so
 * listeners run before that call moves the fill and handle.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value on a track that the pointer sets by pressing and dragging and navigation steps along its direction
/// (see <see cref="SliderModel"/> for the value's rules). <see cref="Fill"/> is stretched over the filled
/// part of its parent and <see cref="Handle"/> stands at the value in its parent; the handle's parent (else
/// the fill's, else the slider itself) is the track the pointer is read against.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>
    /// Knows nothing of the rectangles, so a change made to it here must be followed by ShowValue.
    /// </summary>
    private readonly SliderModel _model = new();
    private UIRect? _fill;
    private UIRect? _handle;
    private SliderDirection _direction;

    public float MinValue
    {
        get => _model.MinValue;
        set
        {
            _model.MinValue = value;
            ShowValue();
        }
    }

    public float MaxValue
    {
        get => _model.MaxValue;
        set
        {
            _model.MaxValue = value;
            // The fraction can move while the value stays: 5 in 0 to 10 stands at 0.5, but at 0.25
            // once the maximum is 20.
            ShowValue();
        }
    }

    public bool WholeNumbers
    {
        get => _model.WholeNumbers;
        set
        {
            _model.WholeNumbers = value;
            ShowValue();
        }
    }

    /// <summary>Setting it tells <see cref="ValueChanged"/> when the value really changes.</summary>
    public float Value
    {
        get => _model.Value;
        set
        {
            _model.Value = value;
            ShowValue();
        }
    }

    public float NormalizedValue
    {
        get => _model.NormalizedValue;
        set
        {
            _model.NormalizedValue = value;
            ShowValue();
        }
    }

    public UIEvent<float> ValueChanged => _model.ValueChanged;

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    public UIRect? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public UIRect? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    private bool IsHorizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value and tells no one.</summary>
    public void SetValueSilently(float value)
    {
        _model.SetValueSilently(value);
        ShowValue();
    }

    public override void PointerPressed(PointerEvent pointer)
    {
        base.PointerPressed(pointer);
        if (IsInteractableInHierarchy)
        {
            SetFromPointer(pointer);
        }
    }

    public void Dragged(PointerEvent pointer)
    {
        // Asked again for each drag event, so a slider disabled after the press stops following
        // the pointer.
        if (IsLive && IsInteractableInHierarchy)
        {
            SetFromPointer(pointer);
        }
    }

    public override void NavigationMoved(NavigationMove move)
    {
        var along = IsHorizontal
            ? move switch { NavigationMove.Right => 1f, NavigationMove.Left => -1f, _ => 0f }
            : move switch { NavigationMove.Up => 1f, NavigationMove.Down => -1f, _ => 0f };
        // A move across the track, or one on a disabled slider, goes to the base search for a
        // neighbour; a move along the track stays here even at the end of the range.
        if (along == 0f || !IsInteractableInHierarchy)
        {
            base.NavigationMoved(move);
            return;
        }

        var step = IsReversed ? -along : along;
        // StepSize is not negative, so the sign turns the step for a range that runs downwards:
        // left to right from 10 to 0, Right takes 5 to 4, which is fraction 0.6 and still further
        // right.
        Value = _model.Value + (step * _model.StepSize * MathF.Sign(_model.MaxValue - _model.MinValue));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void SetFromPointer(PointerEvent pointer)
    {
        var track = _handle?.Parent ?? _fill?.Parent ?? GetComponent<UIRect>();
        if (track is null)
        {
            return;
        }

        var local = track.Transform.InverseTransformPoint(new Vector3(pointer.Position, 0f));
        NormalizedValue = SliderTrack.NormalizedAt(track.Rect, _direction, new Vector2(local.X, local.Y));
    }

    private void ShowValue()
    {
        var value = _model.NormalizedValue;
        if (_fill is { IsDestroyed: false } fill)
        {
            // Against a unit square the part's corners are already anchor fractions of the fill's
            // parent.
            var part = SliderTrack.FillPart(new Rect(0f, 0f, 1f, 1f), _direction, value);
            fill.Placement = fill.Placement with { AnchorMin = part.Min, AnchorMax = part.Max };
        }

        if (_handle is { IsDestroyed: false } handle)
        {
            // Right to left, 0.25 gives anchors (0.75, 0) and (0.75, 1): they meet along the track
            // and span the parent across it.
            var at = IsReversed ? 1f - value : value;
            var (min, max) = IsHorizontal ? (new Vector2(at, 0f), new Vector2(at, 1f)) : (new Vector2(0f, at), new Vector2(1f, at));
            handle.Placement = handle.Placement with { AnchorMin = min, AnchorMax = max };
        }
    }
}
