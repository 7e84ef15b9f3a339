using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen control that feeds the input snapshot, so game code reads it like any key, button or axis. A
/// press that starts on the control's graphic (or on a graphic inside it) captures the pointer until it is
/// released; what the control feeds counts in the same frame. A control that is disabled lets go at once.
/// </summary>
public abstract class TouchControl : Behaviour
{
    [RuntimeState]
    private bool _held;

    [RuntimeState]
    private bool _reportedFailure;

    /// <summary>Whether the pointer is holding this control.</summary>
    public bool IsHeld => _held;

    internal void Press(Vector2 screenPoint)
    {
        _held = true;
        PointerPressed(screenPoint);
        PointerMoved(screenPoint);
    }

    internal void Hold(Vector2 screenPoint) => PointerMoved(screenPoint);

    internal void Release()
    {
        _held = false;
        PointerReleased();
    }

    /// <summary>Writes what the control reads as into the input; a name the input map lacks is reported once.</summary>
    internal void Feed(InputSystem input)
    {
        try
        {
            WriteInput(input);
        }
        catch (ArgumentException e)
        {
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                Runtime.ReportFailure(e, this, "touch input");
            }
        }
    }

    /// <summary>The pointer went down on the control (screen pixels, Y up); <see cref="PointerMoved"/> follows at once.</summary>
    private protected virtual void PointerPressed(Vector2 screenPoint)
    {
    }

    /// <summary>The pointer went down on the control or moved while holding it (screen pixels, Y up).</summary>
    private protected abstract void PointerMoved(Vector2 screenPoint);

    private protected abstract void PointerReleased();

    private protected abstract void WriteInput(InputSystem input);

    protected override void OnEnable() => UISystem.Of(Runtime).TouchLayer.Add(this);

    protected override void OnDisable()
    {
        if (_held)
        {
            Release();
        }

        Feed(Runtime.Input);
        UISystem.Of(Runtime).TouchLayer.Remove(this);
    }
}
