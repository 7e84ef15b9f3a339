namespace Engine.Input;

/// <summary>The per-frame values of one named axis.</summary>
internal sealed class AxisState
{
    public AxisState(AxisBinding binding) => Binding = binding;

    public AxisBinding Binding { get; }

    public float Raw { get; set; }

    public float Smoothed { get; set; }

    /// <summary>The keys' share, smoothed over frames.</summary>
    public float SmoothedKeys { get; set; }

    /// <summary>Set by the touch layer; counts like an analog stick.</summary>
    public float Virtual { get; set; }
}
