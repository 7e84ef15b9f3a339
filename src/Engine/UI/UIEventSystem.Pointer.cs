/*
 * Turns the mouse position and its button 0 into hover, selection, press, click and drag calls.
 * Each frame UpdatePointer refreshes the one Pointer object that handlers receive, raycasts and
 * updates hover, then runs Press, Drag or Release as the button demands. Press picks the handlers
 * that Drag and Release go on using, wherever the pointer moves.
 */
using Engine.Core;

namespace Engine.UI;

public sealed partial class UIEventSystem
{
    private List<SceneObject> _nextHoverPath = [];
    private List<SceneObject> _lastHoverPath = [];
    private SceneObject? _pressHandler;
    private SceneObject? _clickHandler;
    private SceneObject? _dragHandler;
    private bool _hasPosition;

    private void UpdatePointer()
    {
        var input = _runtime.Input;
        var position = _ui.ScreenPointOf(input.MousePosition);
        // With no earlier position the delta is zero, so the first frame reports no jump.
        Pointer.Delta = _hasPosition ? position - Pointer.Position : default;
        Pointer.Position = position;
        _hasPosition = true;

        var hit = _ui.Raycast(position)?.SceneObject;
        Pointer.Hovered = hit;
        UpdateHover(hit);

        if (input.WasMouseButtonPressed(0))
        {
            Press(hit);
        }

        // A new press passes this check in its own frame, so a DragThreshold of 0 starts the drag
        // at once.
        if (!Pointer.IsPressed)
        {
            return;
        }

        if (input.IsMouseButtonHeld(0))
        {
            Drag();
        }
        else
        {
            Release(hit);
        }
    }

    /// <summary>Leave for every object the pointer is no longer over (deepest first), enter for every new one (outermost first).</summary>
    private void UpdateHover(SceneObject? hit)
    {
        _nextHoverPath.Clear();
        for (var transform = hit?.Transform; transform is not null; transform = transform.Parent)
        {
            _nextHoverPath.Add(transform.SceneObject);
        }

        // Moving from a button to a label in the same panel leaves the button and enters the
        // label; the panel is on both paths and hears nothing.
        foreach (var left in _lastHoverPath)
        {
            if (!left.IsDestroyed && !_nextHoverPath.Contains(left))
            {
                Send<IHoverHandler, PointerEvent>(left, Pointer, static (h, p) => h.PointerLeft(p));
            }
        }

        for (var i = _nextHoverPath.Count - 1; i >= 0; i--)
        {
            var entered = _nextHoverPath[i];
            if (!_lastHoverPath.Contains(entered))
            {
                Send<IHoverHandler, PointerEvent>(entered, Pointer, static (h, p) => h.PointerEntered(p));
            }
        }

        (_lastHoverPath, _nextHoverPath) = (_nextHoverPath, _lastHoverPath);
    }

    private void Press(SceneObject? hit)
    {
        Pointer.IsPressed = true;
        Pointer.IsDragging = false;
        Pointer.PressPosition = Pointer.Position;
        // Each search climbs on its own, so a button inside a draggable list can take the press
        // and click while the list takes the drag.
        _pressHandler = FindHandler<IPressHandler>(hit);
        _clickHandler = FindHandler<IClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        Pointer.Pressed = _pressHandler ?? _clickHandler ?? _dragHandler;
        // Selection changes before PointerPressed is sent, and a hit with no selection handler at
        // or above it clears the selection.
        Select(FindHandler<ISelectionHandler>(hit));
        if (_pressHandler is not null)
        {
            Send<IPressHandler, PointerEvent>(_pressHandler, Pointer, static (h, p) => h.PointerPressed(p));
        }
    }

    private void Drag()
    {
        if (_dragHandler is null || _dragHandler.IsDestroyed)
        {
            return;
        }

        // Measured from the press point, not per frame: at threshold 5, a press at (100, 100)
        // becomes a drag at (103, 104).
        if (!Pointer.IsDragging && (Pointer.Position - Pointer.PressPosition).Length() >= _dragThreshold)
        {
            Pointer.IsDragging = true;

            // Dragging something else (a list behind a button) is not a click on the button.
            if (_clickHandler != _dragHandler)
            {
                _clickHandler = null;
            }

            Send<IDragHandler, PointerEvent>(_dragHandler, Pointer, static (h, p) => h.DragStarted(p));
        }

        // Also runs in the frame the drag starts, with only that frame's Delta.
        if (Pointer.IsDragging && Pointer.Delta != default)
        {
            Send<IDragHandler, PointerEvent>(_dragHandler, Pointer, static (h, p) => h.Dragged(p));
        }
    }

    private void Release(SceneObject? hit)
    {
        Pointer.IsPressed = false;
        if (_pressHandler is { IsDestroyed: false } pressed)
        {
            Send<IPressHandler, PointerEvent>(pressed, Pointer, static (h, p) => h.PointerReleased(p));
        }

        // Both ends need only lead up to the same handler, so pressing a button's icon and
        // releasing on its label still clicks.
        if (_clickHandler is { IsDestroyed: false } clicked && FindHandler<IClickHandler>(hit) == clicked)
        {
            Send<IClickHandler, PointerEvent>(clicked, Pointer, static (h, p) => h.PointerClicked(p));
        }

        if (Pointer.IsDragging && _dragHandler is { IsDestroyed: false } dragged)
        {
            Send<IDragHandler, PointerEvent>(dragged, Pointer, static (h, p) => h.DragEnded(p));
        }

        // Reset after the calls above, so release and click handlers can still see that a drag was
        // under way.
        Pointer.IsDragging = false;
        Pointer.Pressed = null;
        _pressHandler = _clickHandler = _dragHandler = null;
    }

    /// <summary>
    /// Drops the pointer state on shutdown without sending leave, release or drag-end calls.
    /// </summary>
    private void ForgetPointer()
    {
        _lastHoverPath.Clear();
        _nextHoverPath.Clear();
        _pressHandler = _clickHandler = _dragHandler = null;
        Pointer.Hovered = Pointer.Pressed = null;
        Pointer.IsPressed = Pointer.IsDragging = false;
        _hasPosition = false;
    }
}
