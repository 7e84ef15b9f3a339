namespace Kivra;

/// <summary>One rebindable control: a button of the input map, or one side of a keyed axis.</summary>
public sealed record ControlRow(string Caption, string Name, ControlSide Side)
{
    /// <summary>The player's controls as the controls panel lists them.</summary>
    public static IReadOnlyList<ControlRow> PlayerControls { get; } =
    [
        new("Forward", "Vertical", ControlSide.Positive),
        new("Back", "Vertical", ControlSide.Negative),
        new("Left", "Horizontal", ControlSide.Negative),
        new("Right", "Horizontal", ControlSide.Positive),
        new("Run", "Run", ControlSide.Button),
        new("Jump", "Jump", ControlSide.Button),
        new("Crouch", "Crouch", ControlSide.Button),
        new("Use", "Interact", ControlSide.Button),
        new("Zoom", "Zoom", ControlSide.Button),
    ];
}
