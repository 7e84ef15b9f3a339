namespace Engine.Input;

/// <summary>The named axes and buttons the game reads; the on-screen touch layer feeds the same names.</summary>
public sealed class InputMap
{
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Key[]> _buttons = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AxisBinding> Axes => _axes.Values;

    public IReadOnlyDictionary<string, Key[]> Buttons => _buttons;

    /// <summary>Counts changes, so the input system notices a map edited after it was handed over.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// The map of this game: "Horizontal" and "Vertical" (WASD, arrows, left stick), "Mouse X" and
    /// "Mouse Y", "Mouse ScrollWheel", "Controller Look X" and "Controller Look Y" (right stick), "Lean"
    /// (E/Q); buttons "Jump", "Run", "Crouch" (C or Ctrl), "Sprint" (Shift), "Prone" (Z), "Interact" (E, F or the left mouse button, which
    /// can be held), "Zoom", "Fire1", "Fire2", "Submit", "Cancel".
    /// </summary>
    public static InputMap CreateDefault()
    {
        var map = new InputMap();
        map.DefineAxis(new AxisBinding("Horizontal") { Positive = Key.D, Negative = Key.A, AltPositive = Key.Right, AltNegative = Key.Left, Gamepad = GamepadAxis.LeftStickX });
        map.DefineAxis(new AxisBinding("Vertical") { Positive = Key.W, Negative = Key.S, AltPositive = Key.Up, AltNegative = Key.Down, Gamepad = GamepadAxis.LeftStickY });
        map.DefineAxis(new AxisBinding("Mouse X") { Mouse = MouseAxis.X });
        map.DefineAxis(new AxisBinding("Mouse Y") { Mouse = MouseAxis.Y });
        map.DefineAxis(new AxisBinding("Mouse ScrollWheel") { Mouse = MouseAxis.Scroll, MouseScale = 1f });
        map.DefineAxis(new AxisBinding("Controller Look X") { Gamepad = GamepadAxis.RightStickX });
        map.DefineAxis(new AxisBinding("Controller Look Y") { Gamepad = GamepadAxis.RightStickY });
        map.DefineAxis(new AxisBinding("Lean") { Positive = Key.E, Negative = Key.Q, Sensitivity = 1000f, Gravity = 1000f });
        map.DefineButton("Jump", Key.Space, Key.GamepadSouth);
        map.DefineButton("Run", Key.LeftShift, Key.GamepadLeftStick);
        map.DefineButton("Crouch", Key.C, Key.LeftControl, Key.GamepadEast);
        map.DefineButton("Sprint", Key.LeftShift, Key.GamepadLeftStick);
        map.DefineButton("Prone", Key.Z, Key.GamepadRightStick);
        map.DefineButton("Interact", Key.E, Key.F, Key.MouseLeft, Key.GamepadWest);
        map.DefineButton("Zoom", Key.MouseRight, Key.GamepadLeftTrigger);
        map.DefineButton("Fire1", Key.MouseLeft, Key.LeftControl);
        map.DefineButton("Fire2", Key.MouseRight, Key.LeftAlt);
        map.DefineButton("Submit", Key.Enter, Key.GamepadSouth);
        map.DefineButton("Cancel", Key.Escape, Key.GamepadStart);
        return map;
    }

    /// <summary>Adds or replaces the axis of that name.</summary>
    public void DefineAxis(AxisBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        ArgumentException.ThrowIfNullOrWhiteSpace(binding.Name);
        if (binding.Sensitivity < 0f || binding.Gravity < 0f || binding.DeadZone is < 0f or >= 1f)
        {
            throw new ArgumentException($"Axis '{binding.Name}' needs a non-negative sensitivity and gravity and a dead zone below 1.", nameof(binding));
        }

        _axes[binding.Name] = binding;
        Version++;
    }

    /// <summary>Adds or replaces the button of that name; it is held while any of its keys is.</summary>
    public void DefineButton(string name, params Key[] keys)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _buttons[name] = [.. keys];
        Version++;
    }
}
