using Engine.Diagnostics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Turns the input snapshot into UI events, once a frame before the behaviours' per-frame hooks: the pointer
/// (the mouse, or a touch the device reports as the mouse) hovers, presses, clicks and drags what the
/// <see cref="UISystem.Raycast"/> hits, and the keys and gamepad act on the selected object: arrows, the
/// gamepad's pad and left stick move the selection, Enter and the gamepad's south button submit, Escape and its
/// east button cancel. Handlers are the live behaviours of an object that implement the handler interfaces.
/// </summary>
public sealed partial class UIEventSystem : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;
    private readonly UISystem _ui;
    private SceneObject? _selected;
    private readonly RefusalWarnings _refusals = new(() => "UI events");
    private float _dragThreshold = 5f;
    private float _repeatDelay = 0.5f;
    private float _repeatInterval = 0.1f;

    internal UIEventSystem(EngineRuntime runtime, UISystem ui)
    {
        _runtime = runtime;
        _ui = ui;
    }

    FrameStage IEngineSubsystem.Stage => FrameStage.UIEvents;

    public static UIEventSystem Current => Of(EngineRuntime.Current);

    /// <summary>How far, in pixels, the pointer moves with a button down before a drag begins.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set
        {
            if (_refusals.Accept(float.IsFinite(value) && value >= 0f, value, nameof(DragThreshold)))
            {
                _dragThreshold = value;
            }
        }
    }

    /// <summary>Seconds of real time a held direction or editing key waits before it repeats.</summary>
    public float RepeatDelay
    {
        get => _repeatDelay;
        set
        {
            if (_refusals.Accept(float.IsFinite(value) && value >= 0f, value, nameof(RepeatDelay)))
            {
                _repeatDelay = value;
            }
        }
    }

    /// <summary>Seconds of real time between repeats.</summary>
    public float RepeatInterval
    {
        get => _repeatInterval;
        set
        {
            if (_refusals.Accept(float.IsFinite(value) && value >= 0f, value, nameof(RepeatInterval)))
            {
                _repeatInterval = value;
            }
        }
    }

    /// <summary>The selected object, which navigation moves from and typing goes to.</summary>
    public SceneObject? Selected => _selected;

    /// <summary>What a navigation move selects when nothing is selected.</summary>
    public SceneObject? DefaultSelection { get; set; }

    /// <summary>The pointer as of this frame.</summary>
    public PointerEvent Pointer { get; } = new();

    /// <summary>Whether the pointer is over a raycast target of a screen canvas, so game input can leave it alone.</summary>
    public bool IsPointerOverUI => Pointer.Hovered is not null;

    public static UIEventSystem Of(EngineRuntime runtime) => UISystem.Of(runtime).Events;

    /// <summary>
    /// Makes <paramref name="target"/> the selected object, telling the old and the new one. An object that
    /// does not accept selection (no selection handler, or a disabled selectable) clears the selection instead.
    /// </summary>
    public void Select(SceneObject? target)
    {
        if (target is not null && !AcceptsSelection(target))
        {
            target = null;
        }

        if (target == _selected)
        {
            return;
        }

        var previous = _selected;
        _selected = target;
        if (previous is { IsDestroyed: false })
        {
            Send<ISelectionHandler>(previous, static h => h.LostSelection());
        }

        // A handler that lost the selection may have chosen another object already.
        if (target is not null && _selected == target)
        {
            Send<ISelectionHandler>(target, static h => h.GainedSelection());
        }
    }

    void IEngineSubsystem.Update()
    {
        UpdatePointer();
        UpdateSelected();
    }

    void IEngineSubsystem.Shutdown()
    {
        _selected = null;
        DefaultSelection = null;
        ForgetPointer();
    }

    private static bool AcceptsSelection(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISelectionHandler { AcceptsSelection: true } && components[i].IsLive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live handler of that kind.</summary>
    private static SceneObject? FindHandler<THandler>(SceneObject? start)
        where THandler : class
    {
        for (var transform = start?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && components[i].IsLive)
                {
                    return transform.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every live handler of that kind on the object; one that throws is reported and the others still run.</summary>
    private void Send<THandler>(SceneObject target, Action<THandler> call)
        where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsLive)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    _runtime.ReportFailure(e, components[i], typeof(THandler).Name);
                }
            }
        }
    }

    private void Send<THandler, TArgument>(SceneObject target, TArgument argument, Action<THandler, TArgument> call)
        where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsLive)
            {
                try
                {
                    call(handler, argument);
                }
                catch (Exception e)
                {
                    _runtime.ReportFailure(e, components[i], typeof(THandler).Name);
                }
            }
        }
    }
}
