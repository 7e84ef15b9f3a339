using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen stick: while held, the pointer's offset from the centre of the element, over the radius of the
/// largest circle that fits in it, is fed into two named axes (up is positive), with a dead zone (see
/// <see cref="StickGeometry"/>). The <see cref="Knob"/>, anchored at the stick's centre, follows the pointer
/// inside the circle and returns to the centre on release, when the axes return to zero.
/// </summary>
public sealed class TouchStick : TouchControl
{
    private float _deadZone = 0.1f;
    private float _floatingRadius = 80f;

    [RuntimeState]
    private Vector2 _origin;

    [RuntimeState]
    private Vector2 _fed;

    public string? HorizontalAxis { get; set; } = "Horizontal";

    public string? VerticalAxis { get; set; } = "Vertical";

    /// <summary>The fraction of the radius, 0 to below 1, that reads as zero.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value is >= 0f and < 1f, value, nameof(DeadZone)))
            {
                _deadZone = value;
            }
        }
    }

    public UIRect? Knob { get; set; }

    /// <summary>Each axis -1 to 1, no longer than 1 together.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>
    /// A floating stick has no fixed centre: it centres itself where the press went down, with
    /// <see cref="FloatingRadius"/>, so a whole area of the screen serves as a stick (a look area).
    /// </summary>
    public bool Floating { get; set; }

    /// <summary>The radius of a floating stick, in the element's own units.</summary>
    public float FloatingRadius
    {
        get => _floatingRadius;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value > 0f, value, nameof(FloatingRadius)))
            {
                _floatingRadius = value;
            }
        }
    }

    private protected override void PointerPressed(Vector2 screenPoint) => _origin = ToLocal(screenPoint);

    private protected override void PointerMoved(Vector2 screenPoint)
    {
        if (GetComponent<UIRect>() is not { } area)
        {
            return;
        }

        var local = ToLocal(screenPoint);
        var rect = area.Rect;
        var (center, radius) = Floating ? (_origin, _floatingRadius) : (rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f);
        Value = StickGeometry.Value(center, radius, local, _deadZone);
        if (Knob is { IsDestroyed: false } knob)
        {
            knob.AnchoredPosition = StickGeometry.KnobPosition(center, radius, local) - rect.Center;
        }
    }

    private Vector2 ToLocal(Vector2 screenPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(local.X, local.Y);
    }

    private protected override void PointerReleased()
    {
        Value = Vector2.Zero;
        if (Knob is { IsDestroyed: false } knob)
        {
            knob.AnchoredPosition = Vector2.Zero;
        }
    }

    private protected override void WriteInput(InputSystem input)
    {
        if (Value == _fed)
        {
            return;
        }

        _fed = Value;
        if (HorizontalAxis is { } horizontal)
        {
            input.SetVirtualAxis(horizontal, Value.X);
        }

        if (VerticalAxis is { } vertical)
        {
            input.SetVirtualAxis(vertical, Value.Y);
        }
    }
}
