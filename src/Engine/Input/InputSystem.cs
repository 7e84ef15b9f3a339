using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Input;

/// <summary>
/// The input of one runtime. At the start of every frame the device fills a fresh snapshot; keys and
/// buttons are then held, pressed this frame (down now, up in the last frame) or released this frame,
/// and every named axis of the map gets its raw and smoothed value. Virtual axes, buttons and keys set
/// by an <see cref="IInputLayer"/> count in the same frame; set at any other time, from the next snapshot on.
/// </summary>
public sealed class InputSystem
{
    private readonly Dictionary<string, AxisState> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    private readonly ulong[] _virtualKeys = InputSnapshot.NewKeySet();
    private readonly List<IInputLayer> _layers = [];
    private readonly List<IInputDevice> _sources = [];
    private readonly InputSnapshot _sourceSnapshot = new();
    private RefusalWarnings? _refusals;
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();
    private CursorLockMode _cursorLock;
    private bool _cursorVisible = true;
    private int _mapVersion = -1;

    public InputSystem(IInputDevice device, InputMap map)
    {
        Device = device ?? throw new ArgumentNullException(nameof(device));
        Map = map ?? throw new ArgumentNullException(nameof(map));
        RebuildStates();
    }

    public IInputDevice Device { get; }

    public InputMap Map { get; }

    /// <summary>This frame's snapshot.</summary>
    public InputSnapshot Snapshot => _current;

    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Mouse movement since the last frame in screen pixels (Y down).</summary>
    public Vector2 MouseDelta => _current.MouseDelta;

    public Vector2 ScrollDelta => _current.ScrollDelta;

    /// <summary>The characters typed this frame, in order, as the keyboard's layout made them.</summary>
    public ReadOnlySpan<char> TypedText => _current.TypedText;

    public CursorLockMode CursorLock
    {
        get => _cursorLock;
        set
        {
            _cursorLock = value;
            Device.ApplyCursor(_cursorLock, _cursorVisible);
        }
    }

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            Device.ApplyCursor(_cursorLock, _cursorVisible);
        }
    }

    /// <summary>
    /// The screen is a touch screen, so the pointer is a finger and on-screen controls are wanted. A runtime
    /// on a phone platform starts with it set; the desktop sets it when told so on its command line.
    /// </summary>
    public bool TouchScreen { get; set; }

    /// <summary>A finger has touched the screen since the input started (only devices that tell touches from the mouse report one).</summary>
    public bool TouchSeen { get; private set; }

    public bool IsHeld(Key key) => _current.IsHeld(key);

    public bool WasPressed(Key key) => _current.IsHeld(key) && !_previous.IsHeld(key);

    public bool WasReleased(Key key) => !_current.IsHeld(key) && _previous.IsHeld(key);

    public bool AnyKeyHeld => _current.AnyHeld();

    /// <summary>Mouse buttons by number: 0 left, 1 right, 2 middle, 3 back, 4 forward.</summary>
    public bool IsMouseButtonHeld(int button) => IsHeld(MouseKey(button));

    public bool WasMouseButtonPressed(int button) => WasPressed(MouseKey(button));

    public bool WasMouseButtonReleased(int button) => WasReleased(MouseKey(button));

    public float GetGamepadAxis(GamepadAxis axis) => _current.GetAxis(axis);

    /// <summary>The smoothed value of a named axis.</summary>
    public float GetAxis(string name) => Axis(name).Smoothed;

    public float GetAxisRaw(string name) => Axis(name).Raw;

    public bool IsButtonHeld(string name) => Button(name).Held;

    public bool WasButtonPressed(string name)
    {
        var button = Button(name);
        return button.Held && !button.WasHeld;
    }

    public bool WasButtonReleased(string name)
    {
        var button = Button(name);
        return !button.Held && button.WasHeld;
    }

    /// <summary>Sets an axis of the on-screen controls, clamped to -1..1; a value that is not a number is refused and the axis keeps its value.</summary>
    public void SetVirtualAxis(string name, float value)
    {
        var axis = Axis(name);
        if (float.IsFinite(value) || (_refusals ??= new RefusalWarnings(() => "Input")).Refuse("virtual axis " + name, value))
        {
            axis.Virtual = Math.Clamp(value, -1f, 1f);
        }
    }

    public void SetVirtualButton(string name, bool held) => Button(name).VirtualHeld = held;

    public void SetVirtualKey(Key key, bool held)
    {
        var index = (int)key;
        if (key == Key.None || (uint)index >= (uint)(_virtualKeys.Length * 64))
        {
            return;
        }

        if (held)
        {
            _virtualKeys[index >> 6] |= 1UL << (index & 63);
        }
        else
        {
            _virtualKeys[index >> 6] &= ~(1UL << (index & 63));
        }
    }

    public void AddLayer(IInputLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (!_layers.Contains(layer))
        {
            _layers.Add(layer);
        }
    }

    public bool RemoveLayer(IInputLayer layer) => _layers.Remove(layer);

    /// <summary>
    /// Adds a second device whose input counts as if it came from the main one: its held keys join the
    /// device's, its mouse movement and scrolling add to the device's, and of two stick values the larger
    /// counts. The pointer's position stays the main device's, and the cursor is applied to that one only.
    /// </summary>
    public void AddSource(IInputDevice source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    public bool RemoveSource(IInputDevice source) => _sources.Remove(source);

    /// <summary>The input stage of a frame; <paramref name="deltaTime"/> is unscaled, so input responds while the game is paused.</summary>
    internal void BeginFrame(float deltaTime)
    {
        if (_mapVersion != Map.Version)
        {
            RebuildStates();
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();
        try
        {
            Device.Poll(_current);
        }
        catch (Exception e)
        {
            Log.Error($"The input device {Device.GetType().Name} failed: {e.Message}");
            _current.Clear();
        }

        PollSources();
        TouchSeen |= _current.TouchCount > 0;
        FeedLayers();
        _current.UnionHeld(_virtualKeys);
        foreach (var axis in _axes.Values)
        {
            UpdateAxis(axis, deltaTime);
        }

        foreach (var button in _buttons.Values)
        {
            button.WasHeld = button.Held;
            button.Held = button.VirtualHeld || AnyHeld(button.Keys);
        }
    }

    private void PollSources()
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            _sourceSnapshot.Clear();
            try
            {
                source.Poll(_sourceSnapshot);
            }
            catch (Exception e)
            {
                Log.Error($"The input source {source.GetType().Name} failed: {e}");
                continue;
            }

            _current.MergeFrom(_sourceSnapshot);
        }
    }

    private void FeedLayers()
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            try
            {
                _layers[i].Feed(this);
            }
            catch (Exception e)
            {
                Log.Error($"The input layer {_layers[i].GetType().Name} failed: {e}");
            }
        }
    }

    private static Key MouseKey(int button) => button switch
    {
        0 => Key.MouseLeft,
        1 => Key.MouseRight,
        2 => Key.MouseMiddle,
        3 => Key.MouseBack,
        4 => Key.MouseForward,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are numbered 0 to 4."),
    };

    private static float LargerMagnitude(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;

    private bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (_current.IsHeld(key))
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateAxis(AxisState axis, float deltaTime)
    {
        var binding = axis.Binding;
        var positive = _current.IsHeld(binding.Positive) || _current.IsHeld(binding.AltPositive);
        var negative = _current.IsHeld(binding.Negative) || _current.IsHeld(binding.AltNegative);
        var keys = positive == negative ? 0f : positive ? 1f : -1f;

        var smoothedKeys = axis.SmoothedKeys;
        if (keys != 0f)
        {
            if (binding.Snap && smoothedKeys * keys < 0f)
            {
                smoothedKeys = 0f;
            }

            smoothedKeys = ScalarMath.MoveTowards(smoothedKeys, keys, binding.Sensitivity * deltaTime);
        }
        else
        {
            smoothedKeys = ScalarMath.MoveTowards(smoothedKeys, 0f, binding.Gravity * deltaTime);
        }

        axis.SmoothedKeys = smoothedKeys;
        var analog = LargerMagnitude(binding.Gamepad is { } pad ? ApplyDeadZone(_current.GetAxis(pad), binding.DeadZone) : 0f, axis.Virtual);
        var mouse = binding.Mouse switch
        {
            MouseAxis.X => _current.MouseDelta.X * binding.MouseScale,
            MouseAxis.Y => -_current.MouseDelta.Y * binding.MouseScale,
            MouseAxis.Scroll => _current.ScrollDelta.Y * binding.MouseScale,
            _ => 0f,
        };
        var sign = binding.Invert ? -1f : 1f;
        axis.Raw = sign * (LargerMagnitude(keys, analog) + mouse);
        axis.Smoothed = sign * (LargerMagnitude(smoothedKeys, analog) + mouse);
    }

    private static float ApplyDeadZone(float value, float deadZone)
    {
        var magnitude = MathF.Abs(value);
        return magnitude < deadZone ? 0f : MathF.Sign(value) * Math.Min(1f, (magnitude - deadZone) / (1f - deadZone));
    }

    private AxisState Axis(string name) => _axes.TryGetValue(name, out var axis)
        ? axis
        : throw new ArgumentException($"No input axis is named '{name}'.", nameof(name));

    private ButtonState Button(string name) => _buttons.TryGetValue(name, out var button)
        ? button
        : throw new ArgumentException($"No input button is named '{name}'.", nameof(name));

    private void RebuildStates()
    {
        var oldAxes = new Dictionary<string, AxisState>(_axes);
        _axes.Clear();
        foreach (var binding in Map.Axes)
        {
            var state = new AxisState(binding);
            if (oldAxes.TryGetValue(binding.Name, out var old))
            {
                state.Virtual = old.Virtual;
            }

            _axes[binding.Name] = state;
        }

        var oldButtons = new Dictionary<string, ButtonState>(_buttons);
        _buttons.Clear();
        foreach (var (name, keys) in Map.Buttons)
        {
            var state = new ButtonState(keys);
            if (oldButtons.TryGetValue(name, out var old))
            {
                (state.Held, state.WasHeld, state.VirtualHeld) = (old.Held, old.WasHeld, old.VirtualHeld);
            }

            _buttons[name] = state;
        }

        _mapVersion = Map.Version;
    }
}
