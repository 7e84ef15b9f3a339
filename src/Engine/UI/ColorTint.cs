using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The tints a selectable element's graphic takes in each state (colours as red, green, blue,
/// alpha in 0..1), multiplied with the graphic's own colour, and how long a change of tint fades.
/// </summary>
public sealed record ColorTint
{
    public static ColorTint Default { get; } = new();

    public Vector4 Normal { get; init; } = Vector4.One;

    public Vector4 Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Vector4 Pressed { get; init; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 Selected { get; init; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Vector4 Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scales every tint, so tints can brighten a graphic beyond its own colour.</summary>
    public float Brightness { get; init; } = 1f;

    /// <summary>Seconds of real time a change takes; UI keeps reacting while the game is paused.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    public Vector4 For(InteractionState state) => Brightness * state switch
    {
        InteractionState.Highlighted => Highlighted,
        InteractionState.Pressed => Pressed,
        InteractionState.Selected => Selected,
        InteractionState.Disabled => Disabled,
        _ => Normal,
    };
}
