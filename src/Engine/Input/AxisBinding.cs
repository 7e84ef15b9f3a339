namespace Engine.Input;

/// <summary>
/// How one named axis is made: a pair (or two) of keys for -1/+1, a gamepad axis, or mouse movement.
/// Key input is smoothed: the smoothed value moves toward the keys' target at <see cref="Sensitivity"/>
/// units per second, falls back to 0 at <see cref="Gravity"/>, and with <see cref="Snap"/> jumps to 0
/// when the direction reverses. Gamepad and mouse input are not smoothed. Mouse movement counts
/// <see cref="MouseScale"/> units per pixel.
/// </summary>
public sealed record AxisBinding(string Name)
{
    public Key Positive { get; init; }

    public Key Negative { get; init; }

    public Key AltPositive { get; init; }

    public Key AltNegative { get; init; }

    public GamepadAxis? Gamepad { get; init; }

    public MouseAxis Mouse { get; init; }

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    /// <summary>Gamepad values below this magnitude read 0; the rest is stretched back to 0..1.</summary>
    public float DeadZone { get; init; } = 0.19f;

    public float MouseScale { get; init; } = 0.1f;

    public bool Snap { get; init; } = true;

    public bool Invert { get; init; }
}
